/*
 * Signs identity tokens with the fixture's RSA key and posts them to LoginWithApple, and
 * separately drives one player past the call limit. Claims builds the payload, Token signs it and
 * Login sends it, so a test can spoil one property by changing one argument. The tests share the
 * fixture's server and clock. Expiry is computed from that clock when a token is built, so
 * advancing it in the limit test does not age tokens that another test builds later.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Inkbrawl.Server.Tests.Support;

namespace Inkbrawl.Server.Tests.Accounts;

/// <summary>Sign in with Apple against configured keys, and the per-player call limit.</summary>
public sealed class AppleAndLimitTests(LimitedFixture fixture) : IClassFixture<LimitedFixture>
{
    /// <summary>
    /// Joins Base64Url header, payload and signature with dots; the signature covers the ASCII
    /// bytes of the first two parts and their dot. An omitted key or keyId falls back to the
    /// fixture's, so passing only key keeps the known id over a stranger's signature, and passing
    /// only keyId keeps a good signature under an unknown id.
    /// </summary>
    private string Token(object claims, RSA? key = null, string? keyId = null)
    {
        var header = LimitedFixture.Base64Url(JsonSerializer.SerializeToUtf8Bytes(new { alg = "RS256", kid = keyId ?? fixture.AppleKeyId }));
        var payload = LimitedFixture.Base64Url(JsonSerializer.SerializeToUtf8Bytes(claims));
        var signature = (key ?? fixture.AppleKey).SignData(Encoding.ASCII.GetBytes(header + "." + payload), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        return $"{header}.{payload}.{LimitedFixture.Base64Url(signature)}";
    }

    /// <summary>
    /// The expiry is in Unix seconds on the fixture's clock: 600 leaves ten minutes, while -1 is
    /// already one second past.
    /// </summary>
    private object Claims(string subject, string audience = LimitedFixture.AppleAudience, string issuer = "https://appleid.apple.com", int expiresInSeconds = 600) => new
    {
        iss = issuer,
        aud = audience,
        sub = subject,
        exp = fixture.Clock.GetUtcNow().ToUnixTimeSeconds() + expiresInSeconds,
    };

    private Task<ApiReply> Login(string token, bool create = true) =>
        fixture.Api.PostAsync("LoginWithApple", new { IdentityToken = token, TitleId = ApiClient.TitleId, CreateAccount = create });

    [Fact]
    public async Task A_signed_token_logs_the_same_apple_user_into_the_same_account()
    {
        var subject = "001234." + Guid.NewGuid().ToString("N");
        var first = (await Login(Token(Claims(subject)))).ShouldSucceed().Data;
        var second = (await Login(Token(Claims(subject)), create: false)).ShouldSucceed().Data;
        Assert.True(first.GetProperty("NewlyCreated").GetBoolean());
        Assert.Equal(first.GetProperty("PlayFabId").GetString(), second.GetProperty("PlayFabId").GetString());
    }

    [Fact]
    public async Task Tokens_that_are_forged_expired_or_for_someone_else_are_refused()
    {
        using var stranger = RSA.Create(2048);
        var subject = "005678." + Guid.NewGuid().ToString("N");
        string[] refused =
        [
            Token(Claims(subject), key: stranger),
            Token(Claims(subject), keyId: "unknown-key"),
            Token(Claims(subject, expiresInSeconds: -1)),
            Token(Claims(subject, audience: "com.other.app")),
            Token(Claims(subject, issuer: "https://attacker.example")),
            Token(Claims(subject))[..^8] + "AAAAAAAA",
            "not-a-token",
        ];
        // These logins allow account creation, so an accepted token would leave an account behind.
        // The valid login afterwards, with creation off, must fail with 1001, which shows that
        // none was made for this subject.
        foreach (var token in refused)
            Assert.Contains("IdentityToken", (await Login(token)).ShouldFail(1000, HttpStatusCode.BadRequest).DetailKeys);
        (await Login(Token(Claims(subject)), create: false)).ShouldFail(1001, HttpStatusCode.BadRequest);
    }

    [Fact]
    public async Task A_player_calling_faster_than_the_limit_is_told_to_wait()
    {
        var player = await fixture.Api.NewPlayerAsync(initialise: false);
        // Spends exactly Burst calls without advancing the clock, so the next one must be refused.
        for (var i = 0; i < LimitedFixture.Burst; i++)
            (await player.CallAsync("getShopCatalog")).ShouldSucceed();
        var limited = (await player.CallAsync("getShopCatalog")).ShouldFail(1199, HttpStatusCode.TooManyRequests);
        Assert.NotNull(limited.RetryAfter);

        // A second player still gets through while the first is held back, so the allowance is
        // counted per player.
        var other = await fixture.Api.NewPlayerAsync(initialise: false);
        (await other.CallAsync("getShopCatalog")).ShouldSucceed();
        // One second on the test clock must restore at least one call; no real waiting is
        // involved.
        fixture.Clock.Advance(TimeSpan.FromSeconds(1));
        (await player.CallAsync("getShopCatalog")).ShouldSucceed();
    }
}
