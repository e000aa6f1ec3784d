namespace Inkbrawl.Daily.Quests;

/// <summary>What a quest claim paid.</summary>
public sealed class ClaimedQuest
{
    public int Coins { get; set; }
    public int Gems { get; set; }
    public required bool HasClaimed { get; set; }
}
