namespace Inkbrawl.Backend.Session.Daily;

/// <summary>One daily quest and the player's progress in it.</summary>
public sealed class DailyQuestsItem
{
    public string Type { get; set; } = "";
    public int Goal { get; set; }
    public int CurrentProgress { get; set; }
    public bool Claimed { get; set; }
    public int Coins { get; set; }
    public int Gems { get; set; }
}
