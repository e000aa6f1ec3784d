/*
 * Pays one calendar day per successful call and starts the next wait. LoginCalendar decides from
 * the player's row and the time whether a day can be redeemed and which one; RunAsync credits it
 * and then moves DailyCount and DailyNextAt on. A call that comes too early gets zeros and the
 * seconds left.
 */
using System.Text.Json.Serialization;
using Inkbrawl.Server.Content;
using Inkbrawl.Server.Daily;
using Inkbrawl.Server.Economy;
using Inkbrawl.Server.Players;
using Inkbrawl.Server.Protocol;

namespace Inkbrawl.Server.Functions;

/// <summary>Pays the calendar's next day once its waiting time is over, then starts the next wait.</summary>
public sealed class RedeemDailyLoginReward(TitleContent content) : CloudFunction<NoArgs>
{
    public sealed record Redeemed(long Coins, long Gems, bool HasRedeemed, int MissingTime);

    public sealed record Result(
        [property: JsonPropertyName(FunctionResultKeys.RedeemedReward)] Redeemed RedeemedReward);

    public override string Name => CloudFunctionNames.RedeemDailyLoginReward;
    public override FunctionAccess Access => FunctionAccess.WritesWhenDue;

    public override bool IsWriteDue(PlayerRow player, long nowMs) => new LoginCalendar(content.DailyCalendar, player, nowMs).CanRedeem;

    protected override NoArgs Parse(ArgumentReader args) => default;

    protected override async Task<object> RunAsync(FunctionCall call, NoArgs args)
    {
        var calendar = new LoginCalendar(content.DailyCalendar, call.Player, call.NowMs);
        // Asks the same question as IsWriteDue, since the work also runs when the answer was no.
        if (!calendar.CanRedeem)
            return new Result(new Redeemed(0, 0, false, calendar.MissingSeconds));
        var dayIndex = calendar.NextDay;
        var day = content.DailyCalendar.Days[dayIndex];
        // The index counts from zero but the reason text from one, so index 0 is booked as day 1.
        var reason = $"daily reward day {dayIndex + 1}";
        var coins = await call.Wallet.CreditAsync(WireKeys.Currency.Coins, day.Coins, reason);
        var gems = await call.Wallet.CreditAsync(WireKeys.Currency.Gems, day.Gems, reason);
        // Set from the paid index, not incremented, so after index 2 the count is 3 whatever it
        // held before.
        call.Player.DailyCount = dayIndex + 1;
        // The wait runs from this redemption, so a late claim moves the following one back too.
        call.Player.DailyNextAt = call.NowMs + (long)content.DailyCalendar.Interval.TotalMilliseconds;
        return new Result(new Redeemed(coins, gems, true, Seconds.Until(call.Player.DailyNextAt, call.NowMs)));
    }
}
