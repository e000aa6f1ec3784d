namespace Inkbrawl;

/// <summary>The kinds of daily quest.</summary>
public static class DailyQuestsType
{
    public const string CompleteQuests = "CompleteQuests";
    public const string DefeatEmb = "DefeatEmb";
    public const string DefeatSwd = "DefeatSwd";
    public const string DefeatBosses = "DefeatBosses";
    public const string WinMatch = "WinMatch";
    public const string GainCoins = "GainCoins";
}
