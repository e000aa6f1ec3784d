using Inkbrawl.App;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Client;
using Inkbrawl.Engine;

namespace Inkbrawl.Menus.Leaderboard;

/// <summary>
/// Behaviour of the leaderboard page: the world tabs, and a fresh "getLeaderboard" each time the page opens or a tab is
/// chosen. A reply that comes back after the player moved on (another tab, another screen) is dropped.
/// </summary>
public sealed class LeaderboardManager : Component
{
    private static UILeaderboardPanel Panel => GameManager.CustomPanels.LeaderboardPanel;

    private string world = CustomEnums.LevelWorld.Emberfall;
    private int request;

    /// <summary>Starts the screen: called by its panel's InitPanel.</summary>
    public void Init()
    {
        AttachEvents(true);
        GameManager.BottomMenu.NavigatePage(CustomEnums.Page.Leaderboard);
        ShowWorld(world);
    }

    /// <summary>Stops the screen: called by its panel's DisposePanel.</summary>
    public void Dispose()
    {
        AttachEvents(false);
        request++;
    }

    private void AttachEvents(bool attach)
    {
        var tabs = Panel.Fields;
        Bind(tabs.BtnEmberfall, CustomEnums.LevelWorld.Emberfall, attach);
        Bind(tabs.BtnStarWarden, CustomEnums.LevelWorld.StarWarden, attach);
        Bind(tabs.BtnBosses, CustomEnums.LevelWorld.Bosses, attach);
    }

    private void Bind(Button? tab, string tabWorld, bool attach)
    {
        if (tab is null)
            return;
        if (attach)
            tab.OnClick.AddListener(() => ShowWorld(tabWorld));
        else
            tab.OnClick.RemoveAllListeners();
    }

    private void ShowWorld(string shown)
    {
        world = shown;
        var asked = ++request;
        Panel.SelectTab(shown);
        Panel.ShowLoading();
        GameManager.PlayFabManager.ExecuteCloudScript(
            CustomEnums.CloudScriptFunctions.GetLeaderboard,
            new LeaderboardArgument(shown, LeaderboardPage.Size),
            result =>
            {
                if (asked == request)
                    Panel.ShowPage(LeaderboardPage.Read(result.FunctionResult));
            },
            error =>
            {
                Engine.Platform.Log.Log(LogLevel.Warning, $"\"getLeaderboard\" failed: {error}");
                if (asked == request)
                    Panel.ShowFailed();
            });
    }
}
