/*
 * Drives the whole game headless through its login paths: first launch, guest, registration,
 * stored logins, refusals and keyboard use. Tests that need real accounts run an OnlineGame with a
 * real server behind a relay; the others use a loopback server that answers 500 and records
 * requests, so they can also prove that nothing was sent. GameManager's members are static and
 * follow the running game, so values to compare across a restart or device change are copied into
 * locals first.
 */
using Inkbrawl.App;
using Inkbrawl.App.Fsm;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Client;
using Inkbrawl.Backend.Session;
using Inkbrawl.Engine;
using Inkbrawl.Game.Tests.Harness;

namespace Inkbrawl.Game.Tests.Backend;

public class LoginFlowTests
{
    private const GameSpecificGameSceneFSMState Home = GameSpecificGameSceneFSMState.Home;

    [Fact]
    public void A_first_launch_offers_three_ways_in_and_sends_nothing_until_one_is_chosen()
    {
        // The reply hardly matters: the server is here to record, so an empty Requests queue at
        // the end shows that no call was made.
        using var server = LoopbackHttpServer.Answering(500, "{}");
        using var harness = GameHarness.Start(new HarnessOptions { ServerAddress = server.Address });
        harness.RunFor(2);

        var login = harness.Panels.LoginPanel;
        Assert.Equal(GameSpecificGameSceneFSMState.Login, harness.State);
        Assert.True(login.OptionsShown());
        Assert.Equal(["Create user", "Login", "Login as guest"], login.OptionCaptions());
        Assert.False(login.btnLoginWithApple.SceneObject.ActiveInHierarchy);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void A_guest_login_loads_everything_and_later_launches_log_the_same_player_in_by_themselves()
    {
        using var game = OnlineGame.Start();
        var bar = new List<(int Fill, string Text)>();
        // The label is read inside the event, so it must already show the new percentage when
        // LoaderBarChanged fires. Rounding turns a float fill such as 0.15 into exactly 15.
        game.Setup.LoaderBarChanged += fill => bar.Add(((int)MathF.Round(fill * 100f), game.Setup.lblLoaderBarPercentage.Text));
        game.Harness.Click(game.Login.btnLoginAsGuest);
        game.RunUntil(() => game.State == Home);

        // Empty at the start, and emptied again between the first two steps.
        int[] percentages = [0, 15, 30, 0, 45, 60, 70, 90, 95, 100];
        // The whole sequence is compared, so an added, missing or repeated loading step fails here
        // and the list above must change with it.
        Assert.Equal(percentages.Select(p => (p, $"{p}%")), bar);
        var store = GameManager.SessionDataManager;
        Assert.Equal(1000, store.GetUserCoins());
        Assert.Equal("kaji", store.GetCurrentEquippeddHero()?.Id);
        Assert.NotEmpty(store.GetEmbLevels());
        Assert.NotEmpty(store.GetFetchedShopCatalogItems());
        Assert.Equal("kaji", game.Harness.Preferences.GetString(CustomEnums.Heroes.SelectedHero, ""));
        // Kept in a local because the restart below replaces the running game, and the comparison
        // needs the id from before it.
        var player = GameManager.PlayFabManager.PlayFabId;

        game.Restart();
        Assert.False(game.Login.OptionsShown());
        // Straight to loading: not one frame in the login state.
        game.RunUntil(() => game.State == Home, () => Assert.NotEqual(GameSpecificGameSceneFSMState.Login, game.State));
        Assert.Equal(player, GameManager.PlayFabManager.PlayFabId);
    }

    [Fact]
    public void A_registered_player_is_logged_in_with_the_stored_email_on_later_launches_and_from_another_device()
    {
        using var game = OnlineGame.Start();
        game.Harness.SubmitForm(newUser: true, "ann@example.com", "s3cret-Pass");
        game.RunUntil(() => game.State == Home);
        var player = GameManager.PlayFabManager.PlayFabId;

        // The password is a credential: in the protected store, nowhere in the preference file.
        Assert.Equal("s3cret-Pass", game.Harness.Credentials.Get(BaseEnums.User.Password));
        // Preferences must be on disk before the files are read, or the search for the password
        // would prove nothing.
        game.Harness.Preferences.Save();
        var preferenceFile = string.Join('\n', Directory.GetFiles(game.DeviceFolder).Select(File.ReadAllText));
        // Finding the email shows that the right file was read with its data in it, which gives
        // the missing password on the next line its meaning.
        Assert.Contains("ann@example.com", preferenceFile);
        Assert.DoesNotContain("s3cret-Pass", preferenceFile);

        game.Restart();
        game.RunUntil(() => game.State == Home);
        Assert.Equal(player, GameManager.PlayFabManager.PlayFabId);

        // The new device starts with an empty data folder, so the same player id can come only
        // from the account on the server.
        game.SwitchToNewDevice();
        game.Harness.SubmitForm(newUser: false, "ann@example.com", "s3cret-Pass");
        game.RunUntil(() => game.State == Home);
        Assert.Equal(player, GameManager.PlayFabManager.PlayFabId);
    }

    [Fact]
    public void An_invalid_email_is_refused_before_anything_is_sent()
    {
        using var server = LoopbackHttpServer.Answering(500, "{}");
        using var harness = GameHarness.Start(new HarnessOptions { ServerAddress = server.Address });
        // No waiting follows: the address is checked locally, so the error must be showing as soon
        // as the form has been submitted.
        harness.SubmitForm(newUser: true, "abc", "whatever1");

        var login = harness.Panels.LoginPanel;
        Assert.Equal("Error\nInvalid email address\n", login.ErrorShown());
        Assert.True(login.loginArea.ActiveInHierarchy);
        Assert.False(login.registerModal.SceneObject.ActiveInHierarchy);
        // The game runs on before the queue is checked, so that a request sent late would be
        // caught too.
        harness.RunFor(1);
        Assert.Empty(server.Requests);

        // Closing the window returns to the form as it was, the password to type again.
        harness.Click(login.loginErrorModal.modalLoginError.bntClose!);
        Assert.Null(login.ErrorShown());
        Assert.True(login.registerModal.SceneObject.ActiveInHierarchy);
        // The register button still showing means the form came back in its new-user variant, not
        // as the login form.
        Assert.True(login.registerModal.btnRegisterUser.SceneObject.ActiveInHierarchy);
        Assert.Equal("abc", login.registerModal.inputEmail.Field.Text);
        Assert.Equal("", login.registerModal.inputPassword.Field.Text);
        // The form must still accept typing after the error; TypeInto fails if another widget
        // covers the field.
        harness.TypeInto(login.registerModal.inputPassword.Field, "whatever2");
        harness.Click(login.registerModal.modalRegister.bntClose!);
        Assert.True(login.OptionsShown());
    }

    [Fact]
    public void An_email_already_in_use_shows_its_line_and_the_player_can_choose_again()
    {
        using var game = OnlineGame.Start();
        game.Harness.SubmitForm(newUser: true, "bob@example.com", "first-Pass1");
        game.RunUntil(() => game.State == Home);

        // A device without a stored login is needed here, since the first one would log in by
        // itself and not show the form.
        game.SwitchToNewDevice();
        game.Harness.SubmitForm(newUser: true, "bob@example.com", "other-Pass2");
        var login = game.Login;
        // This refusal comes from the server, unlike that of a malformed address, so the game has
        // to run until the window opens.
        game.RunUntil(() => login.ErrorShown() is not null);
        Assert.Equal("Error\nEmail already associated to another user\n", login.ErrorShown());
        // The buttons must be usable again and the loading panel gone, otherwise the player would
        // be stuck after a refused attempt.
        Assert.True(login.btnLoginAsGuest.Interactable && login.registerModal.btnRegisterUser.Interactable);
        Assert.False(game.Harness.Panels.LoadingPanel.SceneObject.ActiveInHierarchy);

        game.Harness.Click(login.loginErrorModal.modalLoginError.bntClose!);
        Assert.Equal("bob@example.com", login.registerModal.inputEmail.Field.Text);
        Assert.Equal("", login.registerModal.inputPassword.Field.Text);
        Assert.True(login.registerModal.inputPassword.Field.IsFocused);
    }

    [Fact]
    public void Sign_in_with_apple_is_not_offered_here_and_a_stored_apple_token_leads_to_the_options()
    {
        using var server = LoopbackHttpServer.Answering(500, "{}");
        using var folder = new TempDirectory();
        // The using declarations are disposed in reverse, so the game ends before its folder and
        // server go.
        using var harness = GameHarness.Start(new HarnessOptions { DataDirectory = folder.Path, ServerAddress = server.Address });
        var calls = 0;
        // Both callbacks raise the same counter, so zero at the end means that neither success nor
        // failure was reported.
        GameManager.PlayFabManager.LoginWithApple("token", () => calls++, _ => calls++);
        // Imitates what an earlier launch would have stored: the logged-in flag in the preferences
        // and the token in the credentials. Saving comes before the restart, which reads them
        // back.
        harness.Preferences.SetString(BaseEnums.GameSettings.HasLoggedIn, "True");
        harness.Credentials.Set(BaseEnums.User.AppleTokenId, "token-from-another-platform");
        harness.Preferences.Save();

        harness.Restart();
        harness.RunFor(1);
        // The flag survives, so the options are shown in spite of it and not because it was
        // cleared.
        Assert.True(harness.Preferences.HasKey(BaseEnums.GameSettings.HasLoggedIn));
        Assert.True(harness.Panels.LoginPanel.OptionsShown());
        Assert.False(harness.Panels.LoginPanel.btnLoginWithApple.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, calls);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void A_stored_login_refused_at_launch_stops_on_the_loading_screen_with_its_retry()
    {
        using var server = LoopbackHttpServer.Answering(500, "{}");
        using var folder = new TempDirectory();
        using var harness = GameHarness.Start(new HarnessOptions { DataDirectory = folder.Path, ServerAddress = server.Address });
        // With the flag set but no email or token stored, the launch still tries to log in, and
        // the server's 500 refuses it.
        harness.Preferences.SetString(BaseEnums.GameSettings.HasLoggedIn, "True");
        harness.Preferences.Save();

        harness.Restart();
        // the refusal comes back on the server's thread, however few frames that takes
        harness.WaitFor(() => harness.Panels.SetupPanel.btnRetryLoading.SceneObject.ActiveInHierarchy);

        Assert.Equal(GameSpecificGameSceneFSMState.Setup, harness.State);
        // Shows that the retry button came from a refused request and not from a launch that gave
        // up before sending.
        Assert.NotEmpty(server.Requests);
    }

    [Fact]
    public void The_form_works_from_the_keyboard_tab_to_the_password_and_enter_to_submit()
    {
        using var game = OnlineGame.Start();
        var harness = game.Harness;
        harness.Click(game.Login.btnShowRegisterPanel);
        var form = game.Login.registerModal;
        // Opening the form focuses the email field, so typing can start without a click.
        Assert.True(form.inputEmail.Field.IsFocused);
        harness.Engine.Input.TypeText("kim@example.com");
        // Text and Tab are handled in the same tick, so the text has to reach the email field
        // before the focus moves on.
        harness.Engine.Input.PressKey(Key.Tab);
        harness.Tick();
        Assert.True(form.inputPassword.Field.IsFocused);
        harness.Engine.Input.TypeText("k3y-Board");
        harness.Engine.Input.PressKey(Key.Enter);
        harness.Tick();

        game.RunUntil(() => game.State == Home);
        // The stored address proves that the keystrokes landed in the email field; the password
        // field is emptied once the login succeeds.
        Assert.Equal("kim@example.com", harness.Preferences.GetString(BaseEnums.User.Email, ""));
        Assert.Equal("", form.inputPassword.Field.Text);
    }
}
