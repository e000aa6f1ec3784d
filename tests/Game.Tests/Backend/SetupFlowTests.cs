/*
 * Drives the login and setup screens through loads that succeed, stall or fail. Most tests click
 * the guest login of an `OnlineGame` and steer its server with `DropWhen` and `HoldWhen`,
 * predicates that pick requests by the function name in their body; they must be set before the
 * click or restart that sends those requests. The others start a bare `GameHarness` against a
 * loopback server with scripted replies, or against an address that refuses connections. Results
 * are read from the panels' widgets, the state machine and the static `GameManager`.
 */
using System.Collections.Concurrent;
using Inkbrawl.App;
using Inkbrawl.App.Fsm;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Session;
using Inkbrawl.Game.Tests.Harness;

namespace Inkbrawl.Game.Tests.Backend;

public class SetupFlowTests
{
    /// <summary>
    /// Each row pairs the one call left unanswered with the percentage at which the bar then
    /// stands, so a new or reordered loading step changes these numbers.
    /// </summary>
    [Theory]
    [InlineData("initUserInternalData", "15%")]
    [InlineData("getGameSettings", "45%")]
    [InlineData("getHeroesCatalog", "60%")]
    [InlineData("getLevels", "70%")]
    [InlineData("getShopCatalog", "90%")]
    public void A_step_without_an_answer_stops_the_bar_where_it_was_and_offers_a_retry(string function, string percentage)
    {
        using var game = OnlineGame.Start();
        // The quotes around the name make the match exact, so a longer function name that merely
        // contains it is not dropped.
        game.DropWhen = request => request.Body.Contains($"\"{function}\"");
        game.Harness.Click(game.Login.btnLoginAsGuest);
        game.RunUntil(() => game.Setup.btnRetryLoading.SceneObject.ActiveInHierarchy);

        Assert.Equal(GameSpecificGameSceneFSMState.Setup, game.State);
        Assert.Equal(percentage, game.Setup.lblLoaderBarPercentage.Text);
        Assert.False(game.Setup.imgLoaderBar.SceneObject.ActiveInHierarchy || game.Setup.lblLoading.SceneObject.ActiveInHierarchy);
        // The percentage stays visible next to the error, while the bar and its caption are
        // hidden.
        Assert.True(game.Setup.lblLoaderBarPercentage.SceneObject.ActiveInHierarchy);
        Assert.Equal("Error loading data. Check your internet connection and retry.", game.Setup.lblErrorLoading.Text);
    }

    [Fact]
    public void The_reads_after_the_players_data_go_out_together_and_the_bar_waits_for_the_first_of_them()
    {
        using var game = OnlineGame.Start();
        string[] reads = ["getGameSettings", "getHeroesCatalog", "getLevels", "getShopCatalog"];
        var asked = new ConcurrentQueue<string>();
        // The predicate does two jobs: it notes which read arrived, and it holds back only the
        // settings. The queue is concurrent because requests sent together may reach it at the
        // same time.
        game.HoldWhen = request =>
        {
            foreach (var read in reads.Where(read => request.Body.Contains($"\"{read}\"")))
                asked.Enqueue(read);
            return request.Body.Contains("\"getGameSettings\"");
        };
        game.Harness.Click(game.Login.btnLoginAsGuest);
        var store = GameManager.SessionDataManager;
        // Waits for the later catalogs to be loaded as well, which proves that they do not depend
        // on the held settings reply.
        game.RunUntil(() => asked.Count == reads.Length && store.GetEmbCatalog().Count > 0 && store.GetEmbLevels().Count > 0);

        // Both sides are sorted because parallel requests have no fixed order of arrival.
        Assert.Equal(reads.Order(), asked.Order());
        Assert.Equal(GameSpecificGameSceneFSMState.Setup, game.State);
        // Heroes and levels are already in, yet the bar stays at 45%, the mark of the unanswered
        // settings step.
        Assert.Equal("45%", game.Setup.lblLoaderBarPercentage.Text);
    }

    [Theory]
    [InlineData("en", "Loading...", "Error loading data. Check your internet connection and retry.", "Retry")]
    [InlineData("it", "Connessione...", "Errore di connessione. Controlla la tua connessione e riprova.", "Riprova")]
    public void After_a_loading_error_the_retry_goes_back_through_login_to_a_full_load(string language, string loading, string error, string retry)
    {
        using var game = OnlineGame.Start(language);
        game.DropWhen = request => request.Body.Contains("\"getGameSettings\"");
        game.Harness.Click(game.Login.btnLoginAsGuest);
        // The loading caption has to be read as soon as setup begins, because the error state
        // hides it.
        game.RunUntil(() => game.State == GameSpecificGameSceneFSMState.Setup);
        Assert.Equal(loading, game.Setup.lblLoading.Text);
        game.RunUntil(() => game.Setup.btnRetryLoading.SceneObject.ActiveInHierarchy);
        Assert.Equal((error, retry), (game.Setup.lblErrorLoading.Text, game.Setup.lblRetryLoading.Text));

        var states = new List<GameSpecificGameSceneFSMState>();
        // Subscribed only after the failed load, so the list holds just the states that the retry
        // passes through.
        GameManager.GameState.Entered += states.Add;
        // Answers must flow again before the click, or the second load would stall at the same
        // step.
        game.DropWhen = null;
        game.Harness.Click(game.Setup.btnRetryLoading);
        game.RunUntil(() => game.State == GameSpecificGameSceneFSMState.Home);

        Assert.Equal([GameSpecificGameSceneFSMState.Login, GameSpecificGameSceneFSMState.Setup, GameSpecificGameSceneFSMState.Home], states);
        // The balance comes with the settings that were dropped the first time, so 1000 shows that
        // the retry loaded them.
        Assert.Equal(1000, GameManager.SessionDataManager.GetUserCoins());
    }

    [Fact]
    public void A_stored_hero_the_player_does_not_own_gives_way_to_the_default_hero()
    {
        using var game = OnlineGame.Start();
        game.Harness.Click(game.Login.btnLoginAsGuest);
        game.RunUntil(() => game.State == GameSpecificGameSceneFSMState.Home);
        var notOwned = GameManager.SessionDataManager.GetSwdCatalog().First(h => !h.IsBought);
        // The id and type are stored together, as the choice of a real hero that this player has
        // not bought; `Save` comes before the restart that reads them.
        game.Harness.Preferences.SetString(CustomEnums.Heroes.SelectedHero, notOwned.Id);
        game.Harness.Preferences.SetString(CustomEnums.Heroes.SelectedHeroType, notOwned.Type);
        game.Harness.Preferences.Save();

        game.Restart();
        game.RunUntil(() => game.State == GameSpecificGameSceneFSMState.Home);
        var equipped = GameManager.SessionDataManager.GetCurrentEquippeddHero();
        Assert.Equal(("kaji", "EmberFallHero"), (equipped?.Id, equipped?.Type));
        // Counted over both catalogs, so an unowned hero left equipped beside the default would be
        // caught.
        Assert.Single(GameManager.SessionDataManager.GetEmbCatalog().Concat(GameManager.SessionDataManager.GetSwdCatalog()), h => h.IsEquipped);
        // The stored choice itself is replaced, so the next start does not meet the unowned hero
        // again.
        Assert.Equal("kaji", game.Harness.Preferences.GetString(CustomEnums.Heroes.SelectedHero, ""));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_login_that_gets_no_answer_shows_the_connection_error_over_the_options(bool refused)
    {
        // Two ways to get no answer: a refused connection fails at once, while this server accepts
        // the request and stays silent. It is created in both cases but addressed only when
        // `refused` is false.
        using var silent = new LoopbackHttpServer(_ => Task.FromResult(LoopbackReply.Silence));
        using var harness = GameHarness.Start(new HarnessOptions { ServerAddress = refused ? LoopbackHttpServer.RefusingAddress() : silent.Address });
        harness.Click(harness.Panels.LoginPanel.btnLoginAsGuest);
        var login = harness.Panels.LoginPanel;
        // While the call is outstanding the button is locked and the loading panel is up; both
        // must be undone when the error shows.
        Assert.False(login.btnLoginAsGuest.Interactable);
        Assert.True(harness.Panels.LoadingPanel.SceneObject.ActiveInHierarchy);

        harness.RunUntilAnswered(() => login.ErrorShown() is not null);
        Assert.Equal("Error\nConnection error\n", login.ErrorShown());
        Assert.True(login.loginArea.ActiveInHierarchy && login.btnLoginAsGuest.Interactable);
        Assert.False(harness.Panels.LoadingPanel.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Game_settings_the_game_cannot_read_end_the_load_in_the_loading_error_without_a_crash()
    {
        // The prefix leaves the outer object open, so each reply below ends with one extra closing
        // brace.
        const string ok = "{\"code\":200,\"status\":\"OK\",\"data\":";
        // Only the settings reply is malformed: `UserCurrencies` is a number where an object
        // belongs. Login and profile are matched by path first, and the remaining calls get a null
        // result, so the load gets as far as the settings.
        using var server = new LoopbackHttpServer(request => Task.FromResult<LoopbackReply?>(new LoopbackReply(200, request.Path switch
        {
            "/Client/LoginWithAndroidDeviceID" => ok + "{\"PlayFabId\":\"P1\",\"SessionTicket\":\"T1\"}}",
            "/Client/GetPlayerProfile" => ok + "{\"PlayerProfile\":{\"DisplayName\":\"Ann\"}}}",
            _ when request.Body.Contains("getGameSettings") => ok + "{\"FunctionResult\":{\"UserCurrencies\":5}}}",
            _ => ok + "{\"FunctionResult\":null}}",
        })));
        using var harness = GameHarness.Start(new HarnessOptions { ServerAddress = server.Address });
        // Collects what reaches the engine as an unhandled exception; the list must stay empty
        // because the load is to turn the failure into its error screen.
        var faults = new List<Exception>();
        harness.Engine.ExceptionThrown += (e, _) => faults.Add(e);
        harness.Click(harness.Panels.LoginPanel.btnLoginAsGuest);
        harness.RunUntilAnswered(() => harness.Panels.SetupPanel.btnRetryLoading.SceneObject.ActiveInHierarchy);

        Assert.Equal("45%", harness.Panels.SetupPanel.lblLoaderBarPercentage.Text);
        Assert.Equal(0, GameManager.SessionDataManager.GetUserCoins());
        Assert.Empty(faults);
        // The log has to name the offending field, so the cause can still be found although the
        // player sees only the general error.
        Assert.Contains(harness.Log.Entries, e => e.Message.Contains("UserCurrencies"));
    }

    [Fact]
    public void An_italian_device_shows_the_login_options_in_italian()
    {
        // The refusing address does no harm here, as the captions are read before any login is
        // tried.
        using var harness = GameHarness.Start(new HarnessOptions { Language = "it", ServerAddress = LoopbackHttpServer.RefusingAddress() });
        Assert.Equal(["Crea utente", "Accedi con il tuo utente", "Accedi come ospite"], harness.Panels.LoginPanel.OptionCaptions());
    }
}
