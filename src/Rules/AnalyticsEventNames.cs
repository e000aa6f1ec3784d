namespace Inkbrawl.Rules;

/// <summary>The names of the analytics events the game writes and the server's reports count.</summary>
public static class AnalyticsEventNames
{
    public const string GameStarted = "GameStarted";
    public const string GameWon = "GameWon";
    public const string ExtraMoneyOnGameWon = "ExtraMoneyOnGameWon";
    public const string WheelPrize = "WheelPrize";
}
