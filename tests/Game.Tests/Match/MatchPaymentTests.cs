/*
 * Plays matches to victory through the game's own widgets and checks that the coins shown in the
 * modal, held by the session and, in the second test, reported by the server agree. The first test
 * drives the server's clock from the engine's and wins four matches in a row. The second puts a
 * proxy between game and server that withholds the answer to one win. Both keep the same order:
 * enter, press start, wait for the cue, play until the enemy is defeated, then wait for a modal.
 */
using Inkbrawl.App;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Client;
using Inkbrawl.Backend.Session;
using Inkbrawl.Backend.Text;
using Inkbrawl.Game.Tests.Backend;
using Inkbrawl.Game.Tests.Harness;
using Inkbrawl.Server;

namespace Inkbrawl.Game.Tests.Match;

/// <summary>Won matches as the server judges them: every honest one paid, each of them once.</summary>
public class MatchPaymentTests
{
    private static SessionDataManager Session => MatchGame.Session;

    /// <summary>The server's clock running with the game's, as the two run together on a player's device.</summary>
    private sealed class GameTimeClock : TimeProvider
    {
        /// <summary>
        /// A fixed start makes the server's time depend on nothing but Seconds.
        /// </summary>
        private static readonly DateTimeOffset Start = new(2026, 1, 5, 12, 0, 0, TimeSpan.Zero);

        /// <summary>
        /// Stays at 0 until replaced, because the clock has to be handed to EnterAsync before there
        /// is an engine whose time it could read.
        /// </summary>
        public Func<double> Seconds { get; set; } = () => 0;

        public override DateTimeOffset GetUtcNow() => Start.AddSeconds(Seconds());
    }

    [Fact]
    public async Task Matches_won_back_to_back_as_fast_as_the_game_lets_are_all_paid()
    {
        var clock = new GameTimeClock();
        await using var game = await MatchGame.EnterAsync(serverClock: clock);
        // Read on every call, so server time moves only when the engine ticks. On the real clock,
        // a match would seem to the server to last only as long as the test takes to simulate it.
        clock.Seconds = () => game.Harness.Engine.Time.Time;
        var panel = game.Panel;
        var modal = panel.gameFinishedModal;
        game.PressStart();
        game.RunUntilCue();

        for (var match = 0; match < 4; match++)
        {
            // Read afresh for each match, so a payment that comes twice or spills over from the
            // match before breaks the equality below.
            var coins = Session.GetUserCoins();
            game.PlayUntil(() => Session.HasEnemyBeenDefeated());
            // Waiting for either modal lets an unpaid win fail on the next line with its match
            // number instead of as a bare timeout.
            game.Harness.WaitFor(() => MatchGame.Shown(modal) || MatchGame.Shown(panel.gameWonFailedModal));
            Assert.False(MatchGame.Shown(panel.gameWonFailedModal), $"match {match + 1} was not paid");
            var gained = int.Parse(modal.lblGainedCoins.Text);
            Assert.True(gained > 0);
            Assert.Equal(coins + gained, Session.GetUserCoins());
            // The button may still be off when the modal appears, and a click has to wait for it.
            // Retry leads to the next cue without another PressStart; the fourth pass therefore
            // starts a fifth match that is left unplayed.
            game.Harness.RunUntil(() => modal.btnRetryLevel.Interactable, maxFrames: 60);
            game.Harness.Click(modal.btnRetryLevel);
            game.RunUntilCue();
        }
    }

    [Fact]
    public async Task A_win_whose_answer_is_lost_shows_the_connection_error_and_its_retry_is_paid_once()
    {
        var directory = new TempDirectory();
        await using var server = await GameServer.StartAsync(new GameServerOptions { Database = directory.File("server.db"), PasswordIterations = 1_000, Quiet = true });
        using var forward = new HttpClient { BaseAddress = server.BaseAddress };
        // Shared with the proxy's handler, which clears it at the first win so that the retry gets
        // its real answer.
        var loseNextWin = true;
        // Passes every call on to the server; the first "gameWon" reaches it and is paid, but its answer never comes back.
        using var proxy = new LoopbackHttpServer(async request =>
        {
            using var message = new HttpRequestMessage(HttpMethod.Post, request.Path.TrimStart('/')) { Content = new StringContent(request.Body) };
            if (request.Ticket is not null)
                message.Headers.TryAddWithoutValidation("X-Authorization", request.Ticket);
            // Without this header the server could not see that the retry carries the id of the
            // first attempt.
            if (request.RequestId is not null)
                message.Headers.TryAddWithoutValidation("X-Request-Id", request.RequestId);
            // The call is completed before the handler decides whether to drop the answer;
            // replying 503 without sending would test a win the server never heard of.
            using var response = await forward.SendAsync(message);
            var body = await response.Content.ReadAsStringAsync();
            if (request.Body.Contains("\"gameWon\"") && loseNextWin)
            {
                loseNextWin = false;
                return new LoopbackReply(503, "");
            }
            return new LoopbackReply((int)response.StatusCode, body);
        });
        // The game is given the proxy's address, not the server's. Being declared last, it is also
        // disposed first, while the proxy and server still run.
        await using var game = await MatchGame.EnterAsync(GameHarness.Start(new HarnessOptions { ServerAddress = proxy.Address }));
        var panel = game.Panel;
        var failed = panel.gameWonFailedModal;
        game.PressStart();
        game.RunUntilCue();
        var coins = Session.GetUserCoins();

        game.PlayUntil(() => Session.HasEnemyBeenDefeated());
        game.Harness.WaitFor(() => MatchGame.Shown(failed));
        Assert.Equal(Global.ConstStrings.ConnectionError, failed.lblError.Text);
        Assert.False(game.Harness.IsShown(game.Harness.Panels.LoadingPanel));
        Assert.False(MatchGame.Shown(panel.gameFinishedModal));
        // The server has already paid, but the client adds nothing until an answer tells it so.
        Assert.Equal(coins, Session.GetUserCoins());

        game.Harness.Click(failed.btnRetryGameWon);
        game.Harness.WaitFor(() => MatchGame.Shown(panel.gameFinishedModal));
        Assert.False(MatchGame.Shown(failed));
        var gained = int.Parse(panel.gameFinishedModal.lblGainedCoins.Text);
        Assert.Equal(coins + gained, Session.GetUserCoins());

        var wins = proxy.Requests.Where(r => r.Body.Contains("\"gameWon\"")).ToList();
        Assert.Equal(2, wins.Count);
        // Checked first, since two missing ids would also count as equal.
        Assert.NotNull(wins[0].RequestId);
        Assert.Equal(wins[0].RequestId, wins[1].RequestId);
        // The server paid the match once: its balance is the one the game shows.
        Assert.Equal(coins + gained, ServerCoins(game.Harness));
    }

    /// <summary>
    /// Asks the server through the game's own client and ticks the harness until the callback has
    /// filled the variable. Null means no answer yet, which keeps a real balance of 0 distinct; an
    /// error throws instead of waiting for a timeout.
    /// </summary>
    private static int ServerCoins(GameHarness harness)
    {
        int? coins = null;
        GameManager.PlayFabManager.ExecuteCloudScript(CustomEnums.CloudScriptFunctions.GetGameSettings, new GameSettingsArgument("EN"),
            result => coins = CloudResultReader.GetInt(result.FunctionResult?.GetProperty("UserCurrencies"), "Coins"),
            error => throw new InvalidOperationException(error.ToString()));
        harness.WaitFor(() => coins is not null);
        return coins!.Value;
    }
}
