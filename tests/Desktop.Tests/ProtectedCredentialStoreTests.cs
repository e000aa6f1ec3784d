/*
 * Checks a credential store that keeps its values encrypted in credentials.bin, with the key
 * beside it in credentials.key. Most tests write with one store and read with another on the same
 * folder, so results come from disk and not from memory. The warnings of all stores in a test go
 * to one shared list.
 */
using System.Text;
using Inkbrawl.Desktop.Platform;

namespace Inkbrawl.Desktop.Tests;

public class ProtectedCredentialStoreTests
{
    /// <summary>
    /// The disk scan looks for the ASCII start, which reads the same in UTF-8 and Latin-1; the
    /// other letters check the round trip.
    /// </summary>
    const string Secret = "hunter2-già-€";

    readonly List<string> warnings = [];

    ProtectedCredentialStore Open(TempFolder folder) => new(folder.Path, warnings.Add);

    [Fact]
    public void Values_survive_a_restart_and_never_reach_the_disk_in_the_clear()
    {
        using var folder = new TempFolder();
        var first = Open(folder);
        first.Set("Password", Secret);
        first.Set("AppleTokenId", "token");
        first.Delete("AppleTokenId");
        // Deleting a name that was never stored must pass without a warning.
        first.Delete("NeverStored");

        var second = Open(folder);

        Assert.Equal(Secret, second.Get("Password"));
        Assert.False(second.Has("AppleTokenId"));
        Assert.Null(second.Get("AppleTokenId"));
        foreach (var file in Directory.GetFiles(folder.Path))
        {
            var bytes = File.ReadAllBytes(file);
            Assert.DoesNotContain("hunter2", Encoding.UTF8.GetString(bytes));
            Assert.DoesNotContain("hunter2", Encoding.Latin1.GetString(bytes));
        }
        Assert.Empty(warnings);
    }

    [Fact]
    public void Files_are_readable_by_the_owner_only()
    {
        // Windows has no Unix file modes, and asking for one throws there.
        if (OperatingSystem.IsWindows())
            return;
        using var folder = new TempFolder();
        Open(folder).Set("Password", Secret);

        foreach (var name in new[] { "credentials.bin", "credentials.key" })
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(folder.File(name)));
        // The exact listing also proves that saving leaves no temporary file behind.
        Assert.Equal(["credentials.bin", "credentials.key"], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// The offsets follow the file's layout: 4 bytes, a 12-byte nonce, the tag from byte 16, and
    /// ciphertext up to the last byte. Keeping 20 bytes therefore cuts the file 4 bytes after the
    /// tag begins.
    /// </summary>
    public static TheoryData<string, Action<TempFolder>> Damage => new()
    {
        { "one flipped ciphertext bit", f => FlipByte(f.File("credentials.bin"), ^1) },
        { "one flipped tag bit", f => FlipByte(f.File("credentials.bin"), 4 + 12) },
        { "one flipped nonce bit", f => FlipByte(f.File("credentials.bin"), 4) },
        { "truncated file", f => File.WriteAllBytes(f.File("credentials.bin"), File.ReadAllBytes(f.File("credentials.bin"))[..20]) },
        { "unknown format", f => File.WriteAllText(f.File("credentials.bin"), "{\"Password\":\"x\"}") },
        { "another key", f => File.WriteAllBytes(f.File("credentials.key"), new byte[32]) },
        { "lost key", f => File.Delete(f.File("credentials.key")) },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_or_foreign_file_is_refused_whole_with_one_warning(string damage, Action<TempFolder> spoil)
    {
        using var folder = new TempFolder();
        Open(folder).Set("Password", Secret);
        spoil(folder);

        var store = Open(folder);

        Assert.True(store.Get("Password") is null, $"{damage} was accepted");
        Assert.False(store.Has("Password"));
        // Get and Has were both called, yet the refusal is reported once.
        var warning = Assert.Single(warnings);
        Assert.DoesNotContain(Secret, warning);
    }

    [Fact]
    public void After_a_refusal_new_values_are_stored_and_readable()
    {
        using var folder = new TempFolder();
        Open(folder).Set("Password", Secret);
        FlipByte(folder.File("credentials.bin"), ^1);

        // The store that refused the file starts empty, so this save replaces it and the old
        // password is gone for good.
        Open(folder).Set("Email", "a@b.it");

        var reopened = Open(folder);
        Assert.Equal("a@b.it", reopened.Get("Email"));
        Assert.Null(reopened.Get("Password"));
    }

    static void FlipByte(string path, Index index)
    {
        var bytes = File.ReadAllBytes(path);
        // XOR with 1 changes only the lowest bit, the smallest damage the store must notice.
        bytes[index] ^= 0x01;
        File.WriteAllBytes(path, bytes);
    }
}
