/*
 * Turns an RS256 identity token into its subject, or throws an ApiException naming the
 * IdentityToken field. The constructor fills the key table once and Verify only reads it, so
 * nothing is remembered between tokens. Verify picks the key by the header's key id, checks the
 * signature, and only then reads the claims. FromBase64Url decodes the configured key numbers as
 * well as the token's three parts.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Inkbrawl.Server.Protocol;

namespace Inkbrawl.Server.Accounts;

/// <summary>
/// Checks a Sign in with Apple identity token (an RS256 JSON Web Token) against the verification keys
/// given in configuration: signature, issuer, audience and expiry. Without keys every token is refused.
/// </summary>
public sealed class AppleTokenVerifier
{
    public const string Issuer = "https://appleid.apple.com";
    private readonly Dictionary<string, RSAParameters> keys = new(StringComparer.Ordinal);
    private readonly string? audience;
    private readonly TimeProvider clock;

    public AppleTokenVerifier(string? keySetJson, string? audience, TimeProvider clock)
    {
        this.audience = audience;
        this.clock = clock;
        // A blank key set leaves the table empty, so IsConfigured stays false; malformed JSON
        // throws out of the constructor instead.
        if (string.IsNullOrWhiteSpace(keySetJson))
            return;
        using var document = JsonDocument.Parse(keySetJson);
        foreach (var key in document.RootElement.GetProperty("keys").EnumerateArray())
        {
            if (key.GetProperty("kty").GetString() != "RSA")
                continue;
            // Assigning through the indexer means a repeated key id keeps the last entry.
            keys[key.GetProperty("kid").GetString()!] = new RSAParameters
            {
                Modulus = FromBase64Url(key.GetProperty("n").GetString()!),
                Exponent = FromBase64Url(key.GetProperty("e").GetString()!),
            };
        }
    }

    public bool IsConfigured => keys.Count > 0 && !string.IsNullOrEmpty(audience);

    /// <summary>The Apple user id (the token's subject) of a valid token.</summary>
    public string Verify(string token)
    {
        if (!IsConfigured)
            throw ApiException.InvalidField("IdentityToken", "Sign in with Apple is not configured on this server.");
        try
        {
            var parts = token.Split('.');
            if (parts.Length != 3)
                throw Rejected();
            using var header = JsonDocument.Parse(FromBase64Url(parts[0]));
            // The algorithm is pinned here, so the header can't choose how it is checked. A null
            // key id is replaced because TryGetValue would throw ArgumentNullException, which the
            // catch below doesn't list.
            if (header.RootElement.GetProperty("alg").GetString() != "RS256"
                || !keys.TryGetValue(header.RootElement.GetProperty("kid").GetString() ?? "", out var key))
                throw Rejected();
            using var rsa = RSA.Create(key);
            // The signature covers the encoded text as received; rebuilding it from parsed JSON
            // could change the bytes.
            var signed = Encoding.ASCII.GetBytes(parts[0] + "." + parts[1]);
            if (!rsa.VerifyData(signed, FromBase64Url(parts[2]), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1))
                throw Rejected();
            using var payload = JsonDocument.Parse(FromBase64Url(parts[1]));
            var claims = payload.RootElement;
            var expires = DateTimeOffset.FromUnixTimeSeconds(claims.GetProperty("exp").GetInt64());
            var subject = claims.GetProperty("sub").GetString();
            // A token expires at the very second of its claim: with exp 1000 it passes at 999 and
            // is refused at 1000.
            if (claims.GetProperty("iss").GetString() != Issuer || !HasAudience(claims) || expires <= clock.GetUtcNow() || string.IsNullOrEmpty(subject))
                throw Rejected();
            return subject;
        }
        catch (Exception e) when (e is FormatException or JsonException or KeyNotFoundException or InvalidOperationException or CryptographicException)
        {
            throw Rejected();
        }
    }

    private bool HasAudience(JsonElement claims)
    {
        // The claim may be one string or an array, where a single match is enough.
        var aud = claims.GetProperty("aud");
        return aud.ValueKind == JsonValueKind.Array
            ? aud.EnumerateArray().Any(a => a.GetString() == audience)
            : aud.GetString() == audience;
    }

    private static ApiException Rejected() => ApiException.InvalidField("IdentityToken", "The identity token could not be verified.");

    public static byte[] FromBase64Url(string text)
    {
        var padded = text.Replace('-', '+').Replace('_', '/');
        // Restores the padding that base64url drops: 6 characters leave remainder 2, gain "==" and
        // decode to 4 bytes. Remainder 1 fits no valid text, so it stays unpadded and Convert
        // throws FormatException.
        padded += (padded.Length % 4) switch { 2 => "==", 3 => "=", _ => "" };
        return Convert.FromBase64String(padded);
    }
}
