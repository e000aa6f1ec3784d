/*
 * Names the states GameSpecificGameSceneFSM moves between: its machine is created in None, and
 * each value except None and ErrorLoading gets enter and exit handlers there.
 */
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Session;
using Inkbrawl.Backend.Session.Daily;

namespace Inkbrawl.App.Fsm;

/// <summary>The screens of the game scene.</summary>
public enum GameSpecificGameSceneFSMState
{
    None = 0,
    Login = 1,
    Setup = 2,
    ErrorLoading = 3,
    Home = 4,
    LevelSelection = 5,
    Game = 6,
    Settings = 7,
    NextComingHero = 8,
    DailyRewards = 9,
    WheelRewards = 10,
    DailyQuests = 11,
    RateThisApp = 12,
    Catalog = 13,
    Leaderboard = 14,
    Shop = 15,
}
