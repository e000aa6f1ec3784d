/*
 * Checks the HTTP contract that holds for the operations in general: the reply envelope, error
 * codes, size limit, session tickets and the handling of a function that fails midway. Tests send
 * requests through the fixture's ApiClient, raw where the body itself is under test, and look into
 * the database through the fixture's inspector where the reply is not enough. Database and clock
 * are shared by the tests of a class, so tests that need a player make a new one. The sealed
 * classes at the end run it all on both backends.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Inkbrawl.Server.Tests.Support;

namespace Inkbrawl.Server.Tests.Protocol;

public abstract class ProtocolTests<TBackend>(ServerFixture<TBackend> fixture) : IClassFixture<ServerFixture<TBackend>>
    where TBackend : IBackend, new()
{
    private ApiClient Api => fixture.Api;

    [ServerFact]
    public async Task Replies_use_the_envelope_and_errors_carry_name_number_message_and_details()
    {
        var player = await Api.NewPlayerAsync();
        var ok = (await player.CallAsync("getShopCatalog")).ShouldSucceed();
        Assert.Equal("OK", ok.Body.GetProperty("status").GetString());
        Assert.Equal("getShopCatalog", ok.Data.GetProperty("FunctionName").GetString());

        // A word where a number belongs; the details must name that one parameter and none of the
        // valid ones.
        var error = (await player.CallAsync("levelsUp", new { CatalogVersion = "HeroesCatalog", CharacterName = "kaji", CharacterType = "EmberFallHero", LevelsToAdd = "five" }))
            .ShouldFail(1000, HttpStatusCode.BadRequest);
        Assert.Equal("BadRequest", error.Body.GetProperty("status").GetString());
        Assert.Equal("InvalidParams", error.Error);
        Assert.False(string.IsNullOrWhiteSpace(error.Body.GetProperty("errorMessage").GetString()));
        Assert.Equal(["LevelsToAdd"], error.DetailKeys);
    }

    /// <summary>
    /// Covers broken JSON, JSON of the wrong shape, and missing or unknown names. GETLEVELS is
    /// refused although getLevels exists, so function names are case-sensitive.
    /// </summary>
    public static TheoryData<string, string> MalformedBodies => new()
    {
        { "GetPlayerProfile", "{not json" },
        { "GetPlayerProfile", "[1,2,3]" },
        { "ExecuteCloudScript", "\"initUserInternalData\"" },
        { "ExecuteCloudScript", """{"FunctionName":"getLevels","FunctionParameter":[1]}""" },
        { "ExecuteCloudScript", """{"FunctionName":42}""" },
        { "ExecuteCloudScript", """{"FunctionParameter":{}}""" },
        { "ExecuteCloudScript", """{"FunctionName":"noSuchFunction"}""" },
        { "ExecuteCloudScript", """{"FunctionName":"GETLEVELS"}""" },
        { "WriteEvents", """{"Events":{"EventName":"x"}}""" },
        { "WriteEvents", """{"Events":[{"Payload":{}}]}""" },
    };

    [ServerTheory, MemberData(nameof(MalformedBodies))]
    public async Task Malformed_requests_are_refused_as_invalid_parameters(string operation, string body)
    {
        var player = await Api.NewPlayerAsync();
        // Compared again after the refusal: a rejected request must not have changed the player.
        var before = await player.SnapshotAsync();
        (await Api.PostRawAsync(operation, body, player.Ticket)).ShouldFail(1000, HttpStatusCode.BadRequest);
        Assert.Equal(before, await player.SnapshotAsync());
    }

    [ServerTheory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_body_over_64_KiB_is_refused_before_it_is_read(bool announcesLength)
    {
        var player = await Api.NewPlayerAsync();
        // The padding alone is 65,536 bytes, so the JSON around it takes the body over the limit.
        var padding = new string('x', 64 * 1024);
        var body = Encoding.UTF8.GetBytes("{\"FunctionName\":\"getLevels\",\"FunctionParameter\":{\"Padding\":\"" + padding + "\"}}");
        // A byte array announces its length in a header, so the server can refuse by that. The
        // stream announces none, so the server has to notice the excess while receiving.
        HttpContent content = announcesLength ? new ByteArrayContent(body) : new StreamContent(new UnknownLengthStream(body));
        content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        using var request = new HttpRequestMessage(HttpMethod.Post, "Client/ExecuteCloudScript") { Content = content };
        request.Headers.TryAddWithoutValidation("X-Authorization", player.Ticket);
        using var response = await Api.Http.SendAsync(request);

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, response.StatusCode);
        // Even this refusal must carry the usual error body with its code.
        Assert.Contains("\"errorCode\":1000", await response.Content.ReadAsStringAsync());
    }

    [ServerFact]
    public async Task A_body_just_under_the_limit_is_accepted()
    {
        var player = await Api.NewPlayerAsync();
        var prefix = "{\"FunctionName\":\"getLevels\",\"FunctionParameter\":{\"Padding\":\"";
        // The 3 stands for the closing quote and two braces. Prefix, padding and ending add up to
        // exactly 65,536 characters, and as they are all ASCII, to as many bytes. A body of
        // exactly the limit is therefore accepted.
        var body = prefix + new string('x', 64 * 1024 - prefix.Length - 3) + "\"}}";
        Assert.Equal(64 * 1024, Encoding.UTF8.GetByteCount(body));
        (await Api.PostRawAsync("ExecuteCloudScript", body, player.Ticket)).ShouldSucceed();
    }

    /// <summary>
    /// Bodies are valid, so a missing or wrong ticket is the only reason for a refusal.
    /// </summary>
    public static TheoryData<string, string> TicketOperations => new()
    {
        { "ExecuteCloudScript", """{"FunctionName":"getLevels"}""" },
        { "GetPlayerProfile", "{}" },
        { "UpdateUserTitleDisplayName", """{"DisplayName":"player-1"}""" },
        { "WriteEvents", """{"Events":[{"EventName":"GameStarted"}]}""" },
    };

    [ServerTheory, MemberData(nameof(TicketOperations))]
    public async Task Operations_need_a_valid_session_ticket(string operation, string body)
    {
        var player = await Api.NewPlayerAsync();
        // Replaces the last four characters, keeping the length. A ticket that already ends in
        // AAAA gets BBBB, so the forged one always differs from the real one.
        var forged = player.Ticket[..^4] + (player.Ticket.EndsWith("AAAA") ? "BBBB" : "AAAA");
        foreach (var ticket in new[] { null, "", forged, "x", new string('a', 5000) })
            (await Api.PostRawAsync(operation, body, ticket)).ShouldFail(1100, HttpStatusCode.Unauthorized);
        (await Api.PostRawAsync(operation, body, player.Ticket)).ShouldSucceed();
    }

    [ServerFact]
    public async Task A_session_ticket_expires_after_a_day()
    {
        var player = await Api.NewPlayerAsync();
        (await player.CallAsync("getLevels")).ShouldSucceed();
        // One second past the 24 hours. The clock is shared, so tickets issued before this jump
        // expire for other tests too; a test must not rely on a player made outside it.
        fixture.Clock.Advance(TimeSpan.FromHours(24) + TimeSpan.FromSeconds(1));
        (await player.CallAsync("getLevels")).ShouldFail(1100, HttpStatusCode.Unauthorized);
        var again = (await Api.PostAsync("LoginWithAndroidDeviceID", new { AndroidDeviceId = Guid.NewGuid().ToString(), TitleId = ApiClient.TitleId, CreateAccount = true }))
            .ShouldSucceed();
        // 256 bits at 6 bits a character need 42.7 characters, so 43 without padding.
        Assert.Equal(43, again.Data.GetProperty("SessionTicket").GetString()!.Length); // 256 bits in URL-safe base64
    }

    [ServerFact]
    public async Task A_function_that_breaks_midway_reports_its_error_and_leaves_nothing_half_done()
    {
        var player = await Api.NewPlayerAsync();
        // a corrupt row: the level-up is charged, then the growth step fails on the impossible level
        await fixture.Inspector.WriteAsync(work => work.ExecuteAsync("UPDATE heroes SET level = -5 WHERE player_id = @p", ("@p", player.PlayFabId)),
            CancellationToken.None);
        // Read after the row was damaged and before the call, to be compared once the call has
        // failed.
        var before = await player.BalancesAsync();

        // The call itself succeeds: an exception inside a function is reported in the data, with a
        // null result and an Error object, not as a failed HTTP reply.
        var reply = (await player.CallAsync("levelsUp", new { CatalogVersion = "HeroesCatalog", CharacterName = "kaji", CharacterType = "EmberFallHero", LevelsToAdd = 1 }))
            .ShouldSucceed();

        Assert.Equal("levelsUp", reply.Data.GetProperty("FunctionName").GetString());
        Assert.Equal(System.Text.Json.JsonValueKind.Null, reply.Data.GetProperty("FunctionResult").ValueKind);
        Assert.Equal("CloudScriptException", reply.Data.GetProperty("Error").GetProperty("Error").GetString());
        Assert.False(string.IsNullOrEmpty(reply.Data.GetProperty("Error").GetProperty("Message").GetString()));
        // The charge made before the failure must have been rolled back, in the balance and in the
        // ledger alike.
        Assert.Equal(before, await player.BalancesAsync());
        await Ledger.ShouldAddUpAsync(fixture.Inspector, player.PlayFabId);
    }

    [ServerFact]
    public async Task Unknown_operations_are_not_found()
    {
        (await Api.PostAsync("GetTitleData", new { })).ShouldFail(1000, HttpStatusCode.NotFound);
    }

    [ServerFact]
    public async Task Analytics_events_are_kept_with_the_sender()
    {
        var player = await Api.NewPlayerAsync();
        // The second event has no payload, which is allowed.
        var reply = (await Api.PostAsync("WriteEvents",
            new { Events = new object[] { new { EventName = "GameStarted", Payload = new { DeviceId = "d" } }, new { EventName = "WheelPrize" } } }, player.Ticket))
            .ShouldSucceed();
        Assert.Equal(2, reply.Data.GetProperty("AssignedEventIds").GetArrayLength());
        // Filtered by player because the database is shared, and ordered by id to check that the
        // events were stored in the order sent.
        var names = await fixture.Inspector.ReadAsync(work => work.QueryAsync(
            "SELECT name FROM events WHERE player_id = @p ORDER BY id", r => r.GetString(0), ("@p", player.PlayFabId)), CancellationToken.None);
        Assert.Equal(["GameStarted", "WheelPrize"], names);
    }

    [ServerFact]
    public async Task The_bare_endpoint_answers_without_a_session()
    {
        // Sends neither body nor ticket.
        using var response = await Api.Http.PostAsync("Ping", null);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        // Compared as text, so field order and spacing are part of what is checked.
        Assert.Equal("""{"code":200,"status":"OK","data":{}}""", await response.Content.ReadAsStringAsync());
    }

    /// <summary>Hides its length so the request goes out chunked.</summary>
    private sealed class UnknownLengthStream(byte[] data) : MemoryStream(data)
    {
        /// <summary>
        /// StreamContent takes the length from a stream that can seek. A plain MemoryStream can,
        /// and its length would be announced.
        /// </summary>
        public override bool CanSeek => false;
    }
}

public sealed class ProtocolTestsOnSqlite(ServerFixture<SqliteBackend> fixture) : ProtocolTests<SqliteBackend>(fixture);

public sealed class ProtocolTestsOnPostgres(ServerFixture<PostgresBackend> fixture) : ProtocolTests<PostgresBackend>(fixture), IRequiresPostgres;
