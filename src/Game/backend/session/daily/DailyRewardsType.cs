namespace Inkbrawl.Backend.Session.Daily;

/// <summary>States of a day of the login calendar.</summary>
public static class DailyRewardsType
{
    public const string Past = "Past";
    public const string Current = "Current";
    public const string Future = "Future";
}
