namespace Inkbrawl.Server.Content.Model;

/// <summary>One day of the login calendar: coins, gems or both.</summary>
public sealed record DailyRewardDay(int Coins, int Gems);
