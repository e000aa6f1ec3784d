/*
 * Runs admin commands through Operator against the database that a live server is using, then
 * checks over HTTP, in the command's output or in the ledger what came of them. The abstract
 * generic class holds the tests, and the two sealed classes at the end run them on SQLite and on
 * PostgreSQL. One fixture, with its database and clock, is shared by the tests of a class, so
 * tests that need an account make a fresh one. The clock only moves forward, and a change that
 * should reach a live ticket is followed by an advance past the recheck interval.
 */
using System.Net;
using Inkbrawl.Server.Sessions;
using Inkbrawl.Server.Tests.Support;

namespace Inkbrawl.Server.Tests.Operations;

/// <summary>The admin command against a running server's database, and what the players see of it over HTTP.</summary>
public abstract class AdminCommandTests<TBackend>(ServerFixture<TBackend> fixture) : IClassFixture<ServerFixture<TBackend>>
    where TBackend : IBackend, new()
{
    /// <summary>
    /// One second beyond the session service's recheck interval. The commands change the database
    /// behind the server's back, so a test advances by this much before it expects a live ticket to
    /// be judged anew.
    /// </summary>
    private static readonly TimeSpan PastRecheck = SessionService.Recheck + TimeSpan.FromSeconds(1);

    /// <summary>
    /// Adds the verb in front and the database at the end, and returns what the command printed. A
    /// failing command fails the test here, so tests that expect a refusal call Operator.RunAsync
    /// instead.
    /// </summary>
    private Task<string> AdminAsync(params string[] args) =>
        Operator.ShouldSucceedAsync(fixture.Clock, ["admin", .. args, "--database", fixture.Database]);

    /// <summary>
    /// With CreateAccount set, the first call for a device makes the account and later calls log in
    /// to the same one. The reply is returned unjudged because a banned player's login has to fail.
    /// </summary>
    private Task<ApiReply> DeviceLoginAsync(string device) =>
        fixture.Api.PostAsync("LoginWithAndroidDeviceID", new { AndroidDeviceId = device, TitleId = ApiClient.TitleId, CreateAccount = true });

    [ServerFact]
    public async Task A_banned_player_is_refused_at_login_and_on_a_live_ticket_until_unbanned()
    {
        // The random part keeps this account apart from others in the shared database.
        var device = "ban-" + Guid.NewGuid().ToString("N");
        var login = (await DeviceLoginAsync(device)).ShouldSucceed().Data;
        var player = new TestPlayer(fixture.Api, login.GetProperty("PlayFabId").GetString()!, login.GetProperty("SessionTicket").GetString()!);
        await player.ResultAsync("initUserInternalData");

        await AdminAsync("ban", player.PlayFabId);
        // Without this step the server could still answer the live ticket from what it knew before
        // the ban.
        fixture.Clock.Advance(PastRecheck);

        (await player.CallAsync("getLevels")).ShouldFail(1002, HttpStatusCode.Forbidden);
        (await fixture.Api.PostAsync("GetPlayerProfile", new { }, player.Ticket)).ShouldFail(1002, HttpStatusCode.Forbidden);
        (await DeviceLoginAsync(device)).ShouldFail(1002, HttpStatusCode.Forbidden);

        await AdminAsync("unban", player.PlayFabId);
        // Lifting the ban needs the same wait; afterwards the old ticket must work again, with no
        // new login.
        fixture.Clock.Advance(PastRecheck);
        await player.ResultAsync("getLevels");
        (await DeviceLoginAsync(device)).ShouldSucceed();
    }

    [ServerFact]
    public async Task A_player_found_by_e_mail_is_banned_from_the_password_login()
    {
        var email = $"ban-{Guid.NewGuid():N}@example.com";
        (await fixture.Api.PostAsync("RegisterPlayFabUser", new { Email = email, Password = "secret-pass", TitleId = ApiClient.TitleId })).ShouldSucceed();

        // The address was registered in lower case, so the command finds the player only if its
        // lookup ignores case. No clock advance follows: a new login has to see the ban at once.
        await AdminAsync("ban", email.ToUpperInvariant());

        (await fixture.Api.PostAsync("LoginWithEmailAddress", new { Email = email, Password = "secret-pass", TitleId = ApiClient.TitleId }))
            .ShouldFail(1002, HttpStatusCode.Forbidden);
    }

    [ServerFact]
    public async Task Grants_and_takes_reach_the_balance_and_the_ledger_with_their_reason()
    {
        var player = await fixture.Api.NewPlayerAsync();
        // Starting balances are read, not assumed, so the expectations below hold whatever a new
        // player is given.
        var (coins, gems) = await player.BalancesAsync();

        await AdminAsync("grant", player.PlayFabId, "--coins", "500", "--gems", "7", "--reason", "refund of ticket 42");
        await AdminAsync("take", player.PlayFabId, "--coins", "200", "--reason", "duplicate refund");

        // Coins: +500 - 200 = +300. Gems: +7, as the take names no gems.
        Assert.Equal((coins + 300, gems + 7), await player.BalancesAsync());
        await Ledger.ShouldAddUpAsync(fixture.Inspector, player.PlayFabId);
        var shown = await AdminAsync("show", player.PlayFabId);
        // The balance and the sum of the ledger are printed side by side, so this text also proves
        // that the two agree.
        Assert.Contains($"coins       {coins + 300} (ledger {coins + 300})", shown);
        Assert.Contains("+500  admin grant: refund of ticket 42", shown);
        Assert.Contains("-200  admin take: duplicate refund", shown);
        Assert.Contains("banned      no", shown);
    }

    /// <summary>
    /// The second row asks for one coin and far too many gems: a take that kept the coin after
    /// failing on the gems would show up here. The later rows cover a negative, a zero and a
    /// non-numeric amount, and a reason that is blank or absent.
    /// </summary>
    [ServerTheory]
    [InlineData("take", "--coins", "1000000", "--gems", "0", "--reason", "more than the balance")]
    [InlineData("take", "--coins", "1", "--gems", "1000000", "--reason", "gems short")]
    [InlineData("grant", "--coins", "-5", "--reason", "negative")]
    [InlineData("grant", "--coins", "0", "--reason", "nothing")]
    [InlineData("grant", "--coins", "5", "--reason", " ")]
    [InlineData("grant", "--coins", "5")]
    [InlineData("grant", "--coins", "five", "--reason", "not a number")]
    public async Task A_refused_balance_change_changes_nothing(params string[] change)
    {
        var player = await fixture.Api.NewPlayerAsync();
        var before = await Ledger.TotalsAsync(fixture.Inspector, player.PlayFabId);

        // The player's id is known only at run time, so it is slipped in between the verb,
        // change[0], and the options that follow it.
        var outcome = await Operator.RunAsync(fixture.Clock, ["admin", change[0], player.PlayFabId, .. change[1..], "--database", fixture.Database]);

        Assert.NotEqual(0, outcome.ExitCode);
        Assert.NotEmpty(outcome.Error);
        Assert.Equal(before, await Ledger.TotalsAsync(fixture.Inspector, player.PlayFabId));
    }

    [ServerFact]
    public async Task Expired_sessions_are_refused_and_the_player_can_log_in_again()
    {
        var device = "expire-" + Guid.NewGuid().ToString("N");
        var login = (await DeviceLoginAsync(device)).ShouldSucceed().Data;
        var first = login.GetProperty("SessionTicket").GetString()!;
        // A second login on the same device opens a second session and must leave the first one
        // valid, which gives the command two to expire.
        var second = (await DeviceLoginAsync(device)).ShouldSucceed().Data.GetProperty("SessionTicket").GetString()!;
        (await fixture.Api.PostAsync("GetPlayerProfile", new { }, first)).ShouldSucceed();

        var said = await AdminAsync("expire-sessions", login.GetProperty("PlayFabId").GetString()!);
        fixture.Clock.Advance(PastRecheck);

        Assert.Contains("expired 2 session(s)", said);
        foreach (var ticket in new[] { first, second })
            (await fixture.Api.PostAsync("GetPlayerProfile", new { }, ticket)).ShouldFail(1100, HttpStatusCode.Unauthorized);
        var again = (await DeviceLoginAsync(device)).ShouldSucceed().Data.GetProperty("SessionTicket").GetString()!;
        (await fixture.Api.PostAsync("GetPlayerProfile", new { }, again)).ShouldSucceed();
    }

    [ServerFact]
    public async Task An_unknown_player_or_database_is_refused_and_no_database_file_is_made()
    {
        var unknown = await Operator.RunAsync(fixture.Clock, "admin", "ban", "NO-SUCH-PLAYER", "--database", fixture.Database);
        // Even the folder is new and does not exist, so a mistyped path must end in an error and
        // not in an empty database.
        var missingFile = Path.Combine(Path.GetTempPath(), "inkbrawl-tests", Guid.NewGuid().ToString("N"), "typo.db");
        var noFile = await Operator.RunAsync(fixture.Clock, "admin", "show", "X", "--database", missingFile);

        Assert.Equal(1, unknown.ExitCode);
        Assert.Contains("No player has the id NO-SUCH-PLAYER", unknown.Error);
        Assert.Equal(1, noFile.ExitCode);
        Assert.False(File.Exists(missingFile));
    }
}

/// <summary>
/// xUnit cannot run the abstract base by itself; closing it over a backend is what makes its tests
/// run.
/// </summary>
public sealed class AdminCommandTestsOnSqlite(ServerFixture<SqliteBackend> fixture) : AdminCommandTests<SqliteBackend>(fixture);

public sealed class AdminCommandTestsOnPostgres(ServerFixture<PostgresBackend> fixture) : AdminCommandTests<PostgresBackend>(fixture), IRequiresPostgres;
