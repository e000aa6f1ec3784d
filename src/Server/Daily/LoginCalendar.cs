using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Players;

namespace Inkbrawl.Server.Daily;

/// <summary>
/// Where a player stands in the login calendar: DailyCount days redeemed in the current round, the next
/// one allowed from DailyNextAt. After the last day the next redemption starts a new round at day 1.
/// </summary>
public readonly record struct LoginCalendar(DailyCalendar Calendar, PlayerRow Player, long NowMs)
{
    public const string Past = "Past";
    public const string Current = "Current";
    public const string Future = "Future";

    public bool CanRedeem => NowMs >= Player.DailyNextAt;

    /// <summary>Index of the day the next redemption pays.</summary>
    public int NextDay => Player.DailyCount >= Calendar.Days.Length ? 0 : Player.DailyCount;

    /// <summary>Days already redeemed in the round that is shown (a finished round stays shown until it can restart).</summary>
    private int RedeemedShown => CanRedeem && Player.DailyCount >= Calendar.Days.Length ? 0 : Player.DailyCount;

    public string StateOf(int day) =>
        day < RedeemedShown ? Past : day == RedeemedShown && CanRedeem ? Current : Future;

    public int MissingSeconds => Seconds.Until(Player.DailyNextAt, NowMs);
}
