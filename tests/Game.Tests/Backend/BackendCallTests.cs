/*
 * Runs backend calls from a live game against a loopback server whose replies each test scripts.
 * Call starts the game on that server's address, makes one request through PlayFabManager and
 * gathers the outcome in Successes or Failures. The rule checked throughout is that a request ends
 * in exactly one callback and no unhandled exception, even when the reply is malformed or the
 * success handler throws. Other tests look at the requests the server recorded, to check their
 * path, ticket and body. The server must exist before Call, which needs its address.
 */
using System.Text.Json;
using Inkbrawl.App;
using Inkbrawl.App.Fsm;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Client;
using Inkbrawl.Backend.Session;
using Inkbrawl.Game.Tests.Harness;

namespace Inkbrawl.Game.Tests.Backend;

/// <summary>The backend client inside the running game, against scripted replies the real server would not send.</summary>
public class BackendCallTests
{
    /// <summary>
    /// The ids P1 and T1 are what later assertions look for in the manager and in the tickets of
    /// following requests.
    /// </summary>
    private const string LoginReply = "{\"code\":200,\"status\":\"OK\",\"data\":{\"PlayFabId\":\"P1\",\"SessionTicket\":\"T1\",\"NewlyCreated\":true}}";

    /// <summary>
    /// Wraps text that is already JSON in a success envelope; the doubled braces are literal ones
    /// in an interpolated string.
    /// </summary>
    private static string Data(string data) => $"{{\"code\":200,\"status\":\"OK\",\"data\":{data}}}";

    /// <summary>Runs one call in the game and collects what its callbacks reported, failing on any unhandled exception.</summary>
    private sealed class Call : IDisposable
    {
        /// <summary>
        /// Exceptions raised inside the engine do not reach the test by themselves, so they are
        /// kept here and asserted on in Run.
        /// </summary>
        private readonly List<Exception> faults = [];

        public Call(LoopbackHttpServer server)
        {
            Harness = GameHarness.Start(new HarnessOptions { ServerAddress = server.Address });
            Harness.Engine.ExceptionThrown += (e, _) => faults.Add(e);
        }

        public GameHarness Harness { get; }
        public List<string> Successes { get; } = [];
        public List<PlayFabError> Failures { get; } = [];

        /// <summary>
        /// Waits for the first callback, then ticks five more times so that a second callback or a
        /// late exception has a chance to show. The total counts earlier results too, so a test
        /// that calls this twice on one Call must clear the lists in between.
        /// </summary>
        public void Run(Action<PlayFabManager> start)
        {
            start(GameManager.PlayFabManager);
            Harness.RunUntilAnswered(() => Successes.Count + Failures.Count > 0);
            Harness.Tick(5);
            Assert.Empty(faults);
            Assert.Equal(1, Successes.Count + Failures.Count);
        }

        /// <summary>
        /// The reader runs before the success is recorded. If it throws, Successes stays empty and
        /// the exception has to come back through Failures.
        /// </summary>
        public void CloudScript(Action<ExecuteCloudScriptResult> read) => Run(backend =>
            backend.ExecuteCloudScript("getGameSettings", new GameSettingsArgument("EN"), result =>
            {
                read(result);
                Successes.Add("read");
            }, Failures.Add));

        public void Dispose() => Harness.Dispose();
    }

    /// <summary>
    /// The HTTP status is 200 in each row, so the failure has to come from the content: a record
    /// that is missing or of the wrong shape, a result that is no object, JSON cut off midway, and
    /// an envelope without data.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":200,\"data\":{\"FunctionResult\":{\"UserCurrencies\":5}}}", "\"UserCurrencies\": ")]
    [InlineData("{\"code\":200,\"data\":{\"FunctionResult\":{\"Other\":{}}}}", "\"UserCurrencies\": ")]
    [InlineData("{\"code\":200,\"data\":{\"FunctionResult\":{\"UserCurrencies\":{\"Coins\":\"many\"}}}}", "\"UserCurrencies\": ")]
    [InlineData("{\"code\":200,\"data\":{\"FunctionResult\":[1,2]}}", "not an object")]
    [InlineData("{\"code\":200,\"data\":{\"FunctionResu", "Unreadable reply")]
    [InlineData("{\"code\":200}", "no data")]
    public void Replies_the_game_cannot_read_reach_the_failure_callback_with_the_reason(string reply, string reason)
    {
        using var server = LoopbackHttpServer.Answering(200, reply);
        using var call = new Call(server);
        call.CloudScript(result => CloudResultReader.GetRecord<CustomUserCurrencies>(result.FunctionResult, "UserCurrencies"));

        var failure = Assert.Single(call.Failures);
        Assert.Contains(reason, failure.ErrorMessage);
        // The server did answer, so the failure must not be reported as a lost connection.
        Assert.NotEqual(PlayFabError.ConnectionError, failure.Error);
    }

    [Fact]
    public void A_success_handler_that_fails_becomes_the_one_failure_with_its_message()
    {
        using var server = LoopbackHttpServer.Answering(200, Data("{\"FunctionName\":\"getGameSettings\",\"FunctionResult\":{\"Paid\":\"\"}}"));
        using var call = new Call(server);
        // An empty text is no integer, so GetInt throws inside the success handler, after the
        // reply itself was accepted.
        call.CloudScript(result => CloudResultReader.GetInt(result.FunctionResult, "Paid"));

        var failure = Assert.Single(call.Failures);
        // Failures that do not come from the service carry code 0, and the exception's message is
        // passed on unchanged.
        Assert.Equal((0, "\"Paid\" holds \"\", which is not a whole 32-bit number."), (failure.Error, failure.ErrorMessage));
        Assert.Empty(failure.ErrorDetails);
    }

    [Fact]
    public void A_cloud_function_that_failed_on_the_server_is_a_failure_not_a_success()
    {
        // The envelope reports success and only the Error object inside the data tells of the
        // failure, so checking the HTTP status alone would miss it.
        using var server = LoopbackHttpServer.Answering(200,
            Data("{\"FunctionName\":\"buyHero\",\"FunctionResult\":null,\"Error\":{\"Error\":\"CloudScriptException\",\"Message\":\"nothing was changed\"}}"));
        using var call = new Call(server);
        call.CloudScript(_ => { });
        Assert.Contains("nothing was changed", Assert.Single(call.Failures).ErrorMessage);
    }

    [Fact]
    public void Service_errors_reach_the_failure_callback_with_code_and_details()
    {
        using var server = LoopbackHttpServer.Answering(400,
            "{\"code\":400,\"status\":\"BadRequest\",\"error\":\"InvalidParams\",\"errorCode\":1000,\"errorMessage\":\"Invalid input\",\"errorDetails\":{\"Password\":[\"too short\"]}}");
        using var call = new Call(server);
        // Registration takes a success callback without a result, so this test records the success
        // itself instead of using CloudScript.
        call.Run(backend => backend.RegisterUserWithEmailAddress("a@b.example", "x", () => call.Successes.Add("registered"), call.Failures.Add));

        var failure = Assert.Single(call.Failures);
        Assert.Equal((1000, "Invalid input"), (failure.Error, failure.ErrorMessage));
        Assert.Equal(["too short"], failure.ErrorDetails["Password"]);
        // The address must not be remembered when registration fails; reading it still gives the
        // default.
        Assert.Equal("", call.Harness.Preferences.GetString(BaseEnums.User.Email, ""));
    }

    [Fact]
    public void A_server_that_never_answers_fails_as_a_connection_error_once_the_http_layer_gives_up()
    {
        // The handler's task never completes, so the request can end only by the client's own
        // timeout.
        using var server = new LoopbackHttpServer(_ => new TaskCompletionSource<LoopbackReply?>().Task);
        using var call = new Call(server);
        // Shortened before the call starts, to keep the wait for the timeout brief.
        GameManager.PlayFabManager.requestTimeout = TimeSpan.FromMilliseconds(300);
        call.Run(backend => backend.LoginAsGuest(() => call.Successes.Add("in"), call.Failures.Add));
        Assert.Equal(PlayFabError.ConnectionError, Assert.Single(call.Failures).Error);
    }

    [Fact]
    public void An_answer_that_arrives_after_the_game_was_restarted_is_dropped()
    {
        // Lets the test choose when the reply goes out, here only after the restart.
        var release = new TaskCompletionSource<LoopbackReply?>();
        using var server = new LoopbackHttpServer(_ => release.Task);
        using var call = new Call(server);
        var faults = new List<Exception>();
        call.Harness.Click(call.Harness.Panels.LoginPanel.btnLoginAsGuest);
        // The restart must come while the request is in flight, so the test first waits until the
        // server has received it.
        call.Harness.RunUntilAnswered(() => !server.Requests.IsEmpty);

        call.Harness.Restart();
        // Call subscribed to the engine as it was before the restart, so the handler is attached
        // again to the engine now in use.
        call.Harness.Engine.ExceptionThrown += (e, _) => faults.Add(e);
        release.SetResult(new LoopbackReply(200, LoginReply));
        call.Harness.RunFor(1);

        Assert.Empty(faults);
        // The late reply is a valid login. Had it been acted on, the game would have left the
        // login state, so staying there with the options shown proves it was dropped.
        Assert.Equal(GameSpecificGameSceneFSMState.Login, call.Harness.State);
        Assert.True(call.Harness.Panels.LoginPanel.OptionsShown());
    }

    /// <summary>
    /// Null and blank names both count as having no name; only then does a third request follow the
    /// login and the profile query.
    /// </summary>
    [Theory]
    [InlineData("Ann", false)]
    [InlineData("   ", true)]
    [InlineData(null, true)]
    public void A_device_login_names_the_player_only_when_the_profile_has_no_name(string? displayName, bool renamed)
    {
        var profile = Data(JsonSerializer.Serialize(new { PlayerProfile = new { PlayerId = "P1", DisplayName = displayName } }));
        // Answers by path, because one guest login makes several requests. The fallback arm serves
        // the renaming request.
        using var server = new LoopbackHttpServer(request => Task.FromResult<LoopbackReply?>(new LoopbackReply(200, request.Path switch
        {
            "/Client/LoginWithAndroidDeviceID" => LoginReply,
            "/Client/GetPlayerProfile" => profile,
            _ => Data("{\"DisplayName\":\"player-1\"}"),
        })));
        using var call = new Call(server);
        call.Run(backend => backend.LoginAsGuest(() => call.Successes.Add("in"), call.Failures.Add));

        Assert.Single(call.Successes);
        Assert.Equal("P1", GameManager.PlayFabManager.PlayFabId);
        var requests = server.Requests.ToList();
        Assert.Equal(renamed ? 3 : 2, requests.Count);
        // The login is skipped because it is the request that obtains the ticket; those after it
        // must carry T1.
        Assert.All(requests.Skip(1), r => Assert.Equal("T1", r.Ticket));
        var login = JsonDocument.Parse(requests[0].Body).RootElement;
        // Compares names in sequence, so reordering the request's properties fails here as surely
        // as dropping one.
        Assert.Equal(["AndroidDeviceId", "AndroidDevice", "OS", "TitleId", "CreateAccount"], login.EnumerateObject().Select(p => p.Name));
        Assert.True(login.GetProperty("CreateAccount").GetBoolean());
        if (renamed)
            Assert.StartsWith("player-", JsonDocument.Parse(requests[2].Body).RootElement.GetProperty("DisplayName").GetString());
    }

    [Fact]
    public void Cloud_script_requests_carry_the_function_its_argument_and_the_ticket_of_the_last_login()
    {
        using var server = new LoopbackHttpServer(request => Task.FromResult<LoopbackReply?>(new LoopbackReply(200,
            request.Path == "/Client/LoginWithEmailAddress" ? LoginReply : Data("{\"FunctionName\":\"getGameSettings\",\"FunctionResult\":{}}"))));
        using var call = new Call(server);
        call.Run(backend => backend.LoginWithEmail("a@b.example", "pw", () => call.Successes.Add("in"), call.Failures.Add));
        // Without this the login's success would satisfy the next wait at once and make the count
        // of results 2.
        call.Successes.Clear();
        call.CloudScript(_ => { });

        var request = server.Requests.Last();
        Assert.Equal(("/Client/ExecuteCloudScript", "T1"), (request.Path, request.Ticket));
        // Compared as text, so property order, spacing and names all matter, including the event
        // flag the caller did not pass.
        Assert.Equal("{\"FunctionName\":\"getGameSettings\",\"FunctionParameter\":{\"Language\":\"EN\"},\"GeneratePlayStreamEvent\":true}", request.Body);
    }

    [Fact]
    public void Display_names_run_the_utc_time_together_without_padding() =>
        Assert.Equal("player-20263578912", PlayFabManager.GenerateCustomDisplayName(new DateTime(2026, 3, 5, 7, 8, 9, 12, DateTimeKind.Utc)));
}
