namespace Inkbrawl.Server.Players;

/// <summary>The player's own row: the wallet and the state of the timed features. Locked first by every writing function, written back once at its end if it changed.</summary>
public sealed record PlayerRow
{
    public required string PlayerId { get; init; }
    public long Coins { get; set; }
    public long Gems { get; set; }
    public bool Initialized { get; set; }
    public int DailyCount { get; set; }
    public long DailyNextAt { get; set; }
    public string? WheelPrize { get; set; }
    public long WheelNextAt { get; set; }
    public long QuestDay { get; set; }
    public string? BonusWorld { get; set; }
    public int BonusLevel { get; set; }
    public long BonusCoins { get; set; }
    public long WonAt { get; set; }
    public string? WonRequest { get; set; }
    public string? WonResult { get; set; }
}
