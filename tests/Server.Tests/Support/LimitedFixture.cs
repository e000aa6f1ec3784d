/*
 * Starts the server with a low call limit and a key set built from the fixture's own RSA key, so
 * tests can sign tokens that match the configured public key.
 */
using System.Security.Cryptography;

namespace Inkbrawl.Server.Tests.Support;

/// <summary>A SQLite server with a tight call limit and Sign in with Apple configured with a key the tests hold.</summary>
public sealed class LimitedFixture : ServerFixture<SqliteBackend>
{
    public const string AppleAudience = "org.example.inkbrawl";
    public const int CallsPerSecond = 2;
    public const int Burst = 5;

    public RSA AppleKey { get; } = RSA.Create(2048);
    public string AppleKeyId => "test-key";

    protected override GameServerOptions Configure(GameServerOptions options)
    {
        // False exports only the public half; the private key stays with the fixture.
        var parameters = AppleKey.ExportParameters(false);
        var keys = $$"""{"keys":[{"kty":"RSA","kid":"{{AppleKeyId}}","use":"sig","alg":"RS256","n":"{{Base64Url(parameters.Modulus!)}}","e":"{{Base64Url(parameters.Exponent!)}}"}]}""";
        return options with { PlayerCallsPerSecond = CallsPerSecond, PlayerCallBurst = Burst, AppleKeys = keys, AppleAudience = AppleAudience };
    }

    /// <summary>
    /// Base64 in its URL form without padding: the bytes FB FF give +/8= and end up as -_8.
    /// </summary>
    public static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
