/*
 * Exercises login, registration, lockout, session tickets and profiles by posting requests to a
 * running server and checking the reply's data or error code. The tests live in a generic base
 * class and run once for each database backend through the two small classes at the end. Tests of
 * one such class share a fixture with its server, database and clock, so accounts stay behind and
 * time moved forward stays moved. For that reason nearly every test makes a fresh device id or
 * address and depends on no other test.
 */
using System.Net;
using System.Text;
using Inkbrawl.Server.Accounts;
using Inkbrawl.Server.Tests.Support;

namespace Inkbrawl.Server.Tests.Accounts;

public abstract class AccountTests<TBackend>(ServerFixture<TBackend> fixture) : IClassFixture<ServerFixture<TBackend>>
    where TBackend : IBackend, new()
{
    private ApiClient Api => fixture.Api;

    /// <summary>
    /// Builds a device login body. With create false the server may find an account but not make
    /// one, and another titleId tests the title check.
    /// </summary>
    private static object Device(string id, bool create = true, string titleId = ApiClient.TitleId) =>
        new { AndroidDeviceId = id, AndroidDevice = "Pixel", OS = "Android 14", TitleId = titleId, CreateAccount = create };

    /// <summary>
    /// A new GUID each time keeps addresses from colliding in the shared database. Its letters are
    /// lower case, which the letter case test depends on.
    /// </summary>
    private static string NewEmail() => $"p{Guid.NewGuid():N}@example.org";

    [ServerFact]
    public async Task A_device_gets_one_account_that_later_logins_find_again()
    {
        var device = Guid.NewGuid().ToString();
        var first = (await Api.PostAsync("LoginWithAndroidDeviceID", Device(device))).ShouldSucceed().Data;
        // Sent with create false, so it can succeed only if the first login's account is found.
        var second = (await Api.PostAsync("LoginWithAndroidDeviceID", Device(device, create: false))).ShouldSucceed().Data;

        Assert.True(first.GetProperty("NewlyCreated").GetBoolean());
        Assert.False(second.GetProperty("NewlyCreated").GetBoolean());
        Assert.Equal(first.GetProperty("PlayFabId").GetString(), second.GetProperty("PlayFabId").GetString());
        // The account is the same, but each login hands out a ticket of its own.
        Assert.NotEqual(first.GetProperty("SessionTicket").GetString(), second.GetProperty("SessionTicket").GetString());
    }

    [ServerFact]
    public async Task Concurrent_first_logins_of_one_device_share_one_account()
    {
        var device = Guid.NewGuid().ToString();
        // WhenAll starts all eight requests before waiting for any, so several can find no account
        // and try to create it at once. Each must still succeed, and all with the same id.
        var replies = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Api.PostAsync("LoginWithAndroidDeviceID", Device(device))));
        Assert.Single(replies.Select(r => r.ShouldSucceed().Data.GetProperty("PlayFabId").GetString()).Distinct());
    }

    /// <summary>
    /// Holds the operation, body, expected code and status, and the field the error details must
    /// name, or null to skip that check. Most bodies spoil one thing: a missing TitleId gives 1000
    /// but a wrong one 1004, and a number or text where another JSON type belongs is refused, not
    /// converted. Passwords of 5 and of 101 characters both fall outside the allowed length.
    /// </summary>
    public static TheoryData<string, object, int, HttpStatusCode, string?> RefusedLogins => new()
    {
        { "LoginWithAndroidDeviceID", Device("never-seen-" + Guid.NewGuid(), create: false), 1001, HttpStatusCode.BadRequest, null },
        { "LoginWithAndroidDeviceID", Device("d", titleId: "OTHER"), 1004, HttpStatusCode.BadRequest, "TitleId" },
        { "LoginWithAndroidDeviceID", new { AndroidDeviceId = "d", CreateAccount = true }, 1000, HttpStatusCode.BadRequest, "TitleId" },
        { "LoginWithAndroidDeviceID", new { AndroidDeviceId = 12, TitleId = ApiClient.TitleId }, 1000, HttpStatusCode.BadRequest, "AndroidDeviceId" },
        { "LoginWithAndroidDeviceID", new { AndroidDeviceId = "d", TitleId = ApiClient.TitleId, CreateAccount = "yes" }, 1000, HttpStatusCode.BadRequest, "CreateAccount" },
        { "LoginWithEmailAddress", new { Email = "nobody-" + Guid.NewGuid().ToString("N") + "@example.org", Password = "secret1", TitleId = ApiClient.TitleId }, 1001, HttpStatusCode.BadRequest, "Email" },
        { "LoginWithEmailAddress", new { Email = "not an address", Password = "secret1", TitleId = ApiClient.TitleId }, 1005, HttpStatusCode.BadRequest, "Email" },
        { "LoginWithEmailAddress", new { Email = "a@example.org", TitleId = ApiClient.TitleId }, 1000, HttpStatusCode.BadRequest, "Password" },
        { "RegisterPlayFabUser", new { Email = "broken@", Password = "secret1", TitleId = ApiClient.TitleId }, 1005, HttpStatusCode.BadRequest, "Email" },
        { "RegisterPlayFabUser", new { Email = NewEmail(), Password = "short", TitleId = ApiClient.TitleId }, 1008, HttpStatusCode.BadRequest, "Password" },
        { "RegisterPlayFabUser", new { Email = NewEmail(), Password = new string('x', 101), TitleId = ApiClient.TitleId }, 1008, HttpStatusCode.BadRequest, "Password" },
        { "RegisterPlayFabUser", new { Email = NewEmail(), Password = "secret1", DisplayName = "x", TitleId = ApiClient.TitleId }, 1000, HttpStatusCode.BadRequest, "DisplayName" },
        { "RegisterPlayFabUser", new { Email = NewEmail(), Password = "secret1", TitleId = "OTHER" }, 1004, HttpStatusCode.BadRequest, "TitleId" },
        { "LoginWithApple", new { IdentityToken = "a.b.c", TitleId = ApiClient.TitleId, CreateAccount = true }, 1000, HttpStatusCode.BadRequest, "IdentityToken" },
    };

    [ServerTheory, MemberData(nameof(RefusedLogins))]
    public async Task Logins_with_bad_or_unknown_credentials_are_refused_with_their_code(
        string operation, object body, int code, HttpStatusCode status, string? field)
    {
        var reply = (await Api.PostAsync(operation, body)).ShouldFail(code, status);
        // A refused reply must leave out the data property altogether, not send it empty.
        Assert.False(reply.Body.TryGetProperty("data", out _));
        if (field is not null)
            Assert.Contains(field, reply.DetailKeys);
    }

    [ServerFact]
    public async Task A_registered_player_logs_in_with_the_same_address_in_any_letter_case()
    {
        var email = NewEmail();
        var registered = (await Api.PostAsync("RegisterPlayFabUser",
            new { DisplayName = "player-2026357812", Email = email, Password = "correct horse", RequireBothUsernameAndEmail = false, TitleId = ApiClient.TitleId }))
            .ShouldSucceed().Data;
        // Registered in lower case and sent here in upper case; the id must still match.
        // Registering the address again is a conflict, even with another password.
        var login = (await Api.PostAsync("LoginWithEmailAddress", new { Email = email.ToUpperInvariant(), Password = "correct horse", TitleId = ApiClient.TitleId }))
            .ShouldSucceed().Data;

        Assert.True(registered.GetProperty("NewlyCreated").GetBoolean());
        Assert.Equal(registered.GetProperty("PlayFabId").GetString(), login.GetProperty("PlayFabId").GetString());
        (await Api.PostAsync("RegisterPlayFabUser", new { Email = email, Password = "other password", TitleId = ApiClient.TitleId }))
            .ShouldFail(1046, HttpStatusCode.Conflict);
        (await Api.PostAsync("LoginWithEmailAddress", new { Email = email, Password = "wrong horse", TitleId = ApiClient.TitleId }))
            .ShouldFail(1142, HttpStatusCode.BadRequest);
    }

    [ServerFact]
    public async Task Failed_logins_lock_the_account_for_longer_each_time_and_a_success_clears_the_count()
    {
        var email = NewEmail();
        (await Api.PostAsync("RegisterPlayFabUser", new { Email = email, Password = "right password", TitleId = ApiClient.TitleId })).ShouldSucceed();
        // Logs in to this test's account, so each call below differs in the password alone.
        Task<ApiReply> Login(string password) =>
            Api.PostAsync("LoginWithEmailAddress", new { Email = email, Password = password, TitleId = ApiClient.TitleId });

        // Five wrong passwords are answered as wrong; the fifth also starts the lock, which the
        // next attempt meets.
        for (var i = 0; i < 5; i++)
            (await Login("wrong")).ShouldFail(1142, HttpStatusCode.BadRequest);
        // locked now: even the right password is refused, and the reply says when to come back
        var locked = (await Login("right password")).ShouldFail(1356, HttpStatusCode.TooManyRequests);
        Assert.Equal("30", locked.RetryAfter);

        // One second past the 30 second lock. The count is kept when a lock runs out, so a single
        // wrong password now locks again, for 60 seconds.
        fixture.Clock.Advance(TimeSpan.FromSeconds(31));
        (await Login("wrong")).ShouldFail(1142, HttpStatusCode.BadRequest);
        Assert.Equal("60", (await Login("right password")).ShouldFail(1356, HttpStatusCode.TooManyRequests).RetryAfter);

        fixture.Clock.Advance(TimeSpan.FromSeconds(61));
        (await Login("right password")).ShouldSucceed();
        // Four failures after a success stay below the limit of five. Had the success not cleared
        // the count, the first of them would have locked the account again.
        for (var i = 0; i < 4; i++)
            (await Login("wrong")).ShouldFail(1142, HttpStatusCode.BadRequest);
        (await Login("right password")).ShouldSucceed();
    }

    [ServerFact]
    public async Task Simultaneous_wrong_passwords_reach_the_check_at_most_five_times_and_the_right_one_then_waits_out_the_lock()
    {
        var email = NewEmail();
        (await Api.PostAsync("RegisterPlayFabUser", new { Email = email, Password = "right password", TitleId = ApiClient.TitleId })).ShouldSucceed();
        Task<ApiReply> Login(string password) =>
            Api.PostAsync("LoginWithEmailAddress", new { Email = email, Password = password, TitleId = ApiClient.TitleId });

        // All 64 are sent together, so a server that read the count first and raised it later
        // would let too many through to the password check.
        var replies = await Task.WhenAll(Enumerable.Range(0, 64).Select(_ => Login("wrong")));

        var codes = replies.Select(r => r.Body.GetProperty("errorCode").GetInt32()).ToList();
        // Five replies report a wrong password and the other 59 report the lock; together they
        // account for every request.
        Assert.Equal(LoginThrottle.FreeFailures, codes.Count(c => c == 1142));
        Assert.Equal(64 - LoginThrottle.FreeFailures, codes.Count(c => c == 1356));
        // the right password sent among more wrong ones is refused like them while the lock holds
        var locked = await Task.WhenAll(Enumerable.Range(0, 16).Select(i => Login(i == 8 ? "right password" : "wrong")));
        // The right password, at position 8, gets the same answer as the rest, so a reply during
        // the lock does not give away which guess was right. The wait is still 30 seconds, so
        // refused attempts do not lengthen it.
        Assert.All(locked, reply => Assert.Equal("30", reply.ShouldFail(1356, HttpStatusCode.TooManyRequests).RetryAfter));
        fixture.Clock.Advance(TimeSpan.FromSeconds(31));
        (await Login("right password")).ShouldSucceed();
    }

    [ServerFact]
    public async Task A_ticket_is_honoured_only_by_servers_of_its_own_title_and_the_title_id_is_compared_exactly()
    {
        var player = await Api.NewPlayerAsync();
        // A second server on the same database and clock, differing in its title. It can reach the
        // stored session, so the title must be what makes it refuse the ticket.
        await using var other = await GameServer.StartAsync(new GameServerOptions
        {
            Database = fixture.Database,
            TitleId = "0THER",
            Clock = fixture.Clock,
            PasswordIterations = 1_000,
            Quiet = true,
        });
        var otherApi = new ApiClient(new HttpClient { BaseAddress = other.BaseAddress });

        (await otherApi.PostAsync("ExecuteCloudScript", new { FunctionName = "getLevels" }, player.Ticket)).ShouldFail(1100, HttpStatusCode.Unauthorized);
        // The same ticket still works on its own server, which rules out that it was simply no
        // longer valid.
        await player.ResultAsync("getLevels");
        (await Api.PostAsync("LoginWithAndroidDeviceID", Device("d-" + Guid.NewGuid(), titleId: ApiClient.TitleId.ToLowerInvariant())))
            .ShouldFail(1004, HttpStatusCode.BadRequest);
        otherApi.Http.Dispose();
    }

    [ServerFact]
    public async Task The_database_holds_no_password_and_no_session_ticket()
    {
        const string password = "unmistakable-passphrase-7731";
        var email = NewEmail();
        var ticket = (await Api.PostAsync("RegisterPlayFabUser", new { Email = email, Password = password, TitleId = ApiClient.TitleId }))
            .ShouldSucceed().Data.GetProperty("SessionTicket").GetString()!;
        // Reads the stored values straight from the database: this account's password hash first,
        // then the ticket hashes of all sessions, joined into one text to search.
        var stored = await fixture.Inspector.ReadAsync(async work =>
        {
            var hashes = await work.QueryAsync("SELECT password_hash FROM accounts WHERE email = @e", r => r.GetString(0), ("@e", email));
            var tickets = await work.QueryAsync("SELECT ticket_hash FROM sessions", r => r.GetString(0));
            return string.Join("\n", hashes.Concat(tickets));
        }, CancellationToken.None);

        // The hash comes first in the text, so this also proves that the account's row was found.
        // Without it the searches below could pass on a text that lacks the hash. The prefix names
        // the scheme and its 1000 rounds.
        Assert.StartsWith("pbkdf2-sha256$1000$", stored);
        Assert.DoesNotContain(password, stored);
        Assert.DoesNotContain(ticket, stored);
        // Catches a password that was merely encoded and not hashed.
        Assert.DoesNotContain(Convert.ToBase64String(Encoding.UTF8.GetBytes(password)), stored);
    }

    [ServerFact]
    public async Task A_player_reads_and_renames_only_its_own_profile()
    {
        var player = await Api.NewPlayerAsync(initialise: false);
        var other = await Api.NewPlayerAsync(initialise: false);

        var profile = (await Api.PostAsync("GetPlayerProfile", new { PlayFabId = player.PlayFabId, ProfileConstraints = new { ShowDisplayName = true } }, player.Ticket))
            .ShouldSucceed().Data.GetProperty("PlayerProfile");
        // Before a name is set the property is present with a JSON null; GetProperty would throw
        // if it were missing.
        Assert.Equal(System.Text.Json.JsonValueKind.Null, profile.GetProperty("DisplayName").ValueKind);

        (await Api.PostAsync("UpdateUserTitleDisplayName", new { DisplayName = "player-2026357812" }, player.Ticket)).ShouldSucceed();
        // Reads the profile again, so the new name must have been stored and not just accepted.
        // Another player's id and a name of blanks are both refused below with 1000.
        var renamed = (await Api.PostAsync("GetPlayerProfile", new { PlayFabId = player.PlayFabId }, player.Ticket)).ShouldSucceed();
        Assert.Equal("player-2026357812", renamed.Data.GetProperty("PlayerProfile").GetProperty("DisplayName").GetString());

        (await Api.PostAsync("GetPlayerProfile", new { PlayFabId = other.PlayFabId }, player.Ticket)).ShouldFail(1000, HttpStatusCode.BadRequest);
        (await Api.PostAsync("UpdateUserTitleDisplayName", new { DisplayName = "  " }, player.Ticket)).ShouldFail(1000, HttpStatusCode.BadRequest);
    }
}

/// <summary>
/// Closing the generic base with a backend gives xUnit a concrete class to run, with a fixture and
/// thus a database and clock apart from the other backend's.
/// </summary>
public sealed class AccountTestsOnSqlite(ServerFixture<SqliteBackend> fixture) : AccountTests<SqliteBackend>(fixture);

public sealed class AccountTestsOnPostgres(ServerFixture<PostgresBackend> fixture) : AccountTests<PostgresBackend>(fixture), IRequiresPostgres;
