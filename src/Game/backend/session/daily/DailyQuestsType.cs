/*
 * Names the quest types through the shared wire keys, because DailyQuests finds a quest by exact,
 * case-sensitive comparison with the Type text of its items.
 */
namespace Inkbrawl.Backend.Session.Daily;

/// <summary>The kinds of daily quest.</summary>
public static class DailyQuestsType
{
    public const string CompleteQuests = WireKeys.QuestType.CompleteQuests;
    public const string DefeatEmb = WireKeys.QuestType.DefeatEmb;
    public const string DefeatSwd = WireKeys.QuestType.DefeatSwd;
    public const string DefeatBosses = WireKeys.QuestType.DefeatBosses;
    public const string WinMatch = WireKeys.QuestType.WinMatch;
    public const string GainCoins = WireKeys.QuestType.GainCoins;
}
