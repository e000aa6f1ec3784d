/*
 * Carries the match labels, from the rules to the result and the pause modal, as settable texts
 * without logic; each starts empty, so it can be shown before delivery without a null check.
 */
namespace Inkbrawl.Backend.Session.Strings;

/// <summary>Display texts of the match and its modals.</summary>
public sealed class GameStrings
{
    public string GameRulesTitle { get; set; } = "";
    public string GameRules { get; set; } = "";
    public string Victory { get; set; } = "";
    public string Defeat { get; set; } = "";
    public string Rewards { get; set; } = "";
    public string WatchAdsForMoreCoins { get; set; } = "";
    public string GoToCatalog { get; set; } = "";
    public string GamePausedTitle { get; set; } = "";
    public string ResumeGame { get; set; } = "";
    public string PauseCatalog { get; set; } = "";
    public string PauseHome { get; set; } = "";
}
