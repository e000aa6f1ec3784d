/*
 * Holds named secrets in a dictionary and mirrors it to disk as encrypted JSON. The first access
 * fills the dictionary through Load and later ones reuse it; a change rewrites the whole store
 * through Save. The public methods take the lock, and Load and Save rely on their caller holding
 * it.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Inkbrawl.Engine;

namespace Inkbrawl.Desktop.Platform;

/// <summary>
/// Secrets kept encrypted (AES-GCM) in a file only the user can read, with the random key in a second
/// private file; a file that fails authentication is refused as a whole and never half-read.
/// </summary>
public sealed class ProtectedCredentialStore : ICredentialStore
{
    const int KeyBytes = 32;
    const int NonceBytes = 12;
    const int TagBytes = 16;
    /// <summary>
    /// Opens the file and is also passed to AES-GCM as associated data, so the tag covers it as
    /// well.
    /// </summary>
    static readonly byte[] Magic = "IBC1"u8.ToArray();

    readonly string storePath;
    readonly string keyPath;
    readonly Action<string> warn;
    readonly Lock gate = new();
    Dictionary<string, string>? values;

    public ProtectedCredentialStore(string directory, Action<string> warn)
    {
        storePath = Path.Combine(directory, "credentials.bin");
        keyPath = Path.Combine(directory, "credentials.key");
        this.warn = warn;
    }

    public string? Get(string key)
    {
        lock (gate)
            return Load().GetValueOrDefault(key);
    }

    public bool Has(string key)
    {
        lock (gate)
            return Load().ContainsKey(key);
    }

    public void Set(string key, string value)
    {
        lock (gate)
        {
            Load()[key] = value;
            Save();
        }
    }

    public void Delete(string key)
    {
        lock (gate)
        {
            // Deleting an absent key leaves the disk untouched.
            if (Load().Remove(key))
                Save();
        }
    }

    Dictionary<string, string> Load()
    {
        if (values is not null)
            return values;
        // Assigned before the file is read, so a missing or refused store leaves an empty
        // dictionary and is not read again by this instance.
        values = [];
        if (!File.Exists(storePath))
            return values;
        try
        {
            // A missing key file becomes an empty array and so fails the same length check as a
            // damaged one.
            var key = File.Exists(keyPath) ? File.ReadAllBytes(keyPath) : [];
            if (key.Length != KeyBytes)
                throw new CryptographicException("the key file is missing or damaged");
            values = JsonSerializer.Deserialize<Dictionary<string, string>>(Decrypt(File.ReadAllBytes(storePath), key)) ?? [];
        }
        catch (Exception e) when (e is CryptographicException or JsonException or IOException or UnauthorizedAccessException)
        {
            // The message never carries stored values: only why the file was refused.
            warn($"stored credentials were refused and start empty ({e.Message})");
        }
        return values;
    }

    void Save()
    {
        // The key reaches the disk before the data sealed with it, so a crash between the two
        // writes cannot leave a new store without its key.
        var key = ReadOrCreateKey();
        PrivateFile.WriteAllBytes(storePath, Encrypt(JsonSerializer.SerializeToUtf8Bytes(values), key));
    }

    byte[] ReadOrCreateKey()
    {
        if (File.Exists(keyPath))
        {
            var existing = File.ReadAllBytes(keyPath);
            if (existing.Length == KeyBytes)
                return existing;
        }
        // Reached when the key file is missing or has the wrong length; data sealed under an
        // earlier key cannot be decrypted with this one.
        var key = RandomNumberGenerator.GetBytes(KeyBytes);
        PrivateFile.WriteAllBytes(keyPath, key);
        return key;
    }

    static byte[] Encrypt(byte[] plain, byte[] key)
    {
        // The layout is magic (4), nonce (12), tag (16), then ciphertext as long as the plaintext:
        // 100 bytes of JSON give 132.
        var sealedBytes = new byte[Magic.Length + NonceBytes + TagBytes + plain.Length];
        Magic.CopyTo(sealedBytes, 0);
        var nonce = sealedBytes.AsSpan(Magic.Length, NonceBytes);
        // The key is reused across saves, and GCM breaks down if a nonce repeats under one key, so
        // each save draws a new one.
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(key, TagBytes);
        aes.Encrypt(nonce, plain, sealedBytes.AsSpan(Magic.Length + NonceBytes + TagBytes), sealedBytes.AsSpan(Magic.Length + NonceBytes, TagBytes), Magic);
        return sealedBytes;
    }

    static byte[] Decrypt(byte[] sealedBytes, byte[] key)
    {
        // The slices below need at least 32 bytes; exactly 32 means an empty ciphertext.
        if (sealedBytes.Length < Magic.Length + NonceBytes + TagBytes || !sealedBytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            throw new CryptographicException("the credential file has an unknown format");
        var cipher = sealedBytes.AsSpan(Magic.Length + NonceBytes + TagBytes);
        var plain = new byte[cipher.Length];
        using var aes = new AesGcm(key, TagBytes);
        // Throws a CryptographicException when the tag does not match, which Load turns into a
        // warning.
        aes.Decrypt(sealedBytes.AsSpan(Magic.Length, NonceBytes), cipher, sealedBytes.AsSpan(Magic.Length + NonceBytes, TagBytes), plain, Magic);
        return plain;
    }
}
