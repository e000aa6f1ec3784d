/*
 * Supplies the quest row labels; the six quest-type texts are formats in which
 * ListElementsManager.DescriptionOf replaces "{0}" with the goal, so a text without it shows no
 * number.
 */
namespace Inkbrawl.Backend.Session.Strings;

/// <summary>Display texts of the daily quests.</summary>
public sealed class DailyQuestsStrings
{
    public string Title { get; set; } = "";
    public string Reward { get; set; } = "";
    public string Claim { get; set; } = "";
    public string CompleteQuests { get; set; } = "";
    public string DefeatEmb { get; set; } = "";
    public string DefeatSwd { get; set; } = "";
    public string DefeatBosses { get; set; } = "";
    public string WinMatch { get; set; } = "";
    public string GainCoins { get; set; } = "";
}
