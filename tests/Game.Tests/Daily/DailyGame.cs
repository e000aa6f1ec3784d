using Inkbrawl.App;
using Inkbrawl.App.Fsm;
using Inkbrawl.Backend.Session;
using Inkbrawl.Daily.Quests;
using Inkbrawl.Daily.Rewards;
using Inkbrawl.Daily.Wheel;
using Inkbrawl.Engine;
using Inkbrawl.Game.Tests.Harness;
using Inkbrawl.Menus.Bars;

namespace Inkbrawl.Game.Tests.Daily;

/// <summary>
/// The real game headless, logged in as a guest against a real server in this process whose clock only the test
/// moves; the daily screens are opened and used through their widgets as a player would.
/// </summary>
internal sealed class DailyGame : IAsyncDisposable
{
    private DailyGame(GameHarness harness, ManualClock serverClock, ManualClock deviceClock)
    {
        Harness = harness;
        ServerClock = serverClock;
        DeviceClock = deviceClock;
    }

    public GameHarness Harness { get; }
    public ManualClock ServerClock { get; }
    /// <summary>The player's own machine clock, which the daily screens must never listen to.</summary>
    public ManualClock DeviceClock { get; }

    public static SessionDataManager Session => GameManager.SessionDataManager;

    public UIDailyRewardsPanel Rewards => Harness.Panels.DailyRewardsPanel;
    public UIWheelRewardsPanel Wheel => Harness.Panels.WheelRewardsPanel;
    public UIDailyQuestsPanel Quests => Harness.Panels.DailyQuestsPanel;
    public UITopMenuPanel TopBar => Harness.Panels.TopMenuPanel;

    public (int Coins, int Gems) Balances => (Session.GetUserCoins(), Session.GetUserGems());

    public static async Task<DailyGame> AtHomeAsync()
    {
        var serverClock = new ManualClock();
        var deviceClock = new ManualClock();
        var harness = await GameHarness.StartWithServerAsync(new HarnessOptions { WallClock = deviceClock }, serverClock, TimeSpan.FromDays(60));
        harness.LogInAsGuestToHome();
        return new DailyGame(harness, serverClock, deviceClock);
    }

    public static bool Shown(Component widget) => widget.SceneObject.ActiveInHierarchy;

    public static bool Available(Button button) => button.Interactable && button.Enabled && Shown(button);

    /// <summary>Opens a screen as its home button does and waits until no call is outstanding.</summary>
    public void Open(GameSpecificGameSceneFSMState screen)
    {
        GameManager.GameState.ChangeState(screen);
        WaitForLoader();
    }

    public void Reopen(GameSpecificGameSceneFSMState screen)
    {
        GameManager.GameState.ChangeState(GameSpecificGameSceneFSMState.Home);
        Open(screen);
    }

    public void Click(Button button)
    {
        Harness.Click(button);
        WaitForLoader();
    }

    /// <summary>Redeems the day and waits for the calendar the screen reloads after a redemption.</summary>
    public void Redeem()
    {
        var before = Session.GetDailyRewardsList();
        Harness.Click(Rewards.Fields.BtnRedeemReward);
        Harness.WaitFor(() => !ReferenceEquals(Session.GetDailyRewardsList(), before) && !Harness.IsShown(Harness.Panels.LoadingPanel));
    }

    /// <summary>Waits until the loading overlay is down again, so the call the player waits for has been answered.</summary>
    public void WaitForLoader()
    {
        var loader = Harness.Panels.LoadingPanel;
        Harness.WaitFor(() => !Harness.IsShown(loader) && Harness.Engine.MainThreadQueue.PendingCount == 0);
    }

    /// <summary>Moves the engine on by whole seconds, one tick per second.</summary>
    public void RunSeconds(int seconds)
    {
        for (var i = 0; i < seconds; i++)
            Harness.Engine.Tick(1.0);
    }

    public ValueTask DisposeAsync() => Harness.DisposeAsync();
}
