using Inkbrawl.App;
using Inkbrawl.Backend.Session;
using Inkbrawl.Game.Tests.Harness;
using S = global::Inkbrawl.App.Fsm.GameSpecificGameSceneFSMState;

namespace Inkbrawl.Game.Tests.Menus;

/// <summary>A new player logged in as a guest against the real in-process server, standing on Home.</summary>
internal static class HubGame
{
    public static SessionDataManager Session => GameManager.SessionDataManager;

    public static async Task<GameHarness> HomeAsync()
    {
        var harness = await GameHarness.StartWithServerAsync();
        harness.LogInAsGuestToHome();
        return harness;
    }

    /// <summary>Home with no prompt due: the coming hero already seen and no first win waiting.</summary>
    public static async Task<GameHarness> QuietHomeAsync()
    {
        var harness = await HomeAsync();
        Session.SetNextComingHeroIdShown();
        Session.SetIsFirstTimeGameWon(false);
        return harness;
    }

    /// <summary>Counts every entry into each state from now on.</summary>
    public static Dictionary<S, int> CountEntries()
    {
        var entries = new Dictionary<S, int>();
        GameManager.GameState.Entered += state => entries[state] = entries.GetValueOrDefault(state) + 1;
        return entries;
    }
}
