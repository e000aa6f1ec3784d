/*
 * Plays a first launch against a real test server: a guest logs in, reaches home, and is taken
 * there again after a restart without another click. The data directory outlives the restart and
 * carries the login across.
 */
using Inkbrawl.App;
using Inkbrawl.App.Fsm;
using Inkbrawl.Backend;
using Inkbrawl.Engine;
using Inkbrawl.Game.Tests.Harness;

namespace Inkbrawl.Game.Tests.App;

public class FirstLaunchTests
{
    [Fact]
    public async Task A_guest_reaches_home_and_is_logged_in_automatically_after_a_restart()
    {
        using var directory = new TempDirectory();
        await using GameHarness game = await GameHarness.StartWithServerAsync(new HarnessOptions { DataDirectory = directory.Path });
        Assert.Equal(game.Server!.BaseAddress, GameEntry.Options!.ServerAddress);
        // Waits for the button as well as the panel, since a click on a disabled button is ignored
        // and the next wait would then time out.
        game.WaitFor(() => game.IsShown(game.Panels.LoginPanel) && game.Panels.LoginPanel.Fields.BtnLoginAsGuest.IsActiveAndEnabled);

        game.Click(game.Panels.LoginPanel.Fields.BtnLoginAsGuest);
        game.WaitFor(() => game.State == GameSpecificGameSceneFSMState.Home);

        Assert.True(game.IsShown(game.Panels.HomePanel));
        Assert.True(game.IsShown(game.Backgrounds.Logo));
        Assert.True(game.Flow!.bMenuBarsStarted);
        Assert.True(GameManager.PlayerPrefsManager.GetBool(BaseEnums.GameSettings.HasLoggedIn));

        game.Restart();
        game.WaitFor(() => game.State == GameSpecificGameSceneFSMState.Home);
        Assert.Empty(game.Log.At(LogLevel.Error));
    }
}
