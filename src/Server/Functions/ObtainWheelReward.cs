/*
 * Pays a wheel spin when the wait is over, and otherwise replies with zeros and the seconds left.
 * The player's row carries the state between calls: WheelPrize holds the drawn sector and
 * WheelNextAt the earliest time of the next spin. GetWheelRewardsList shows that same stored prize
 * beforehand.
 */
using System.Text.Json.Serialization;
using Inkbrawl.Server.Content;
using Inkbrawl.Server.Daily;
using Inkbrawl.Server.Economy;
using Inkbrawl.Server.Players;
using Inkbrawl.Server.Protocol;

namespace Inkbrawl.Server.Functions;

/// <summary>Pays the stored prize of a spin once the wheel's wait is over, then draws the next prize and starts the wait.</summary>
public sealed class ObtainWheelReward(TitleContent content) : CloudFunction<NoArgs>
{
    public sealed record Obtained(long Coins, long Gems, bool HasObtained, int MissingTime);

    public sealed record Result(
        [property: JsonPropertyName(FunctionResultKeys.ObtainedReward)] Obtained ObtainedReward);

    public override string Name => CloudFunctionNames.ObtainWheelReward;
    public override FunctionAccess Access => FunctionAccess.WritesWhenDue;

    public override bool IsWriteDue(PlayerRow player, long nowMs) => nowMs >= player.WheelNextAt;

    protected override NoArgs Parse(ArgumentReader args) => default;

    protected override async Task<object> RunAsync(FunctionCall call, NoArgs args)
    {
        var player = call.Player;
        // The work also runs when no write is due, so the time is checked again before anything is
        // paid.
        if (call.NowMs < player.WheelNextAt)
            return new Result(new Obtained(0, 0, false, Seconds.Until(player.WheelNextAt, call.NowMs)));
        // Draws anew when the stored prize is missing or no longer on the wheel; otherwise First
        // below would find no sector and throw.
        var prizeId = WheelDraw.IsOnWheel(content.Wheel, player.WheelPrize) ? player.WheelPrize : WheelDraw.Next(content.Wheel);
        var prize = content.Wheel.Sectors.First(sector => sector.Id == prizeId);
        var coins = await call.Wallet.CreditAsync(WireKeys.Currency.Coins, prize.Coins, $"wheel {prize.Id}");
        var gems = await call.Wallet.CreditAsync(WireKeys.Currency.Gems, prize.Gems, $"wheel {prize.Id}");
        // The wait counts from this spin, not from when it became due: due at 1000, spun at 5000
        // with an interval of 60000, the next is at 65000.
        player.WheelNextAt = call.NowMs + (long)content.Wheel.Interval.TotalMilliseconds;
        player.WheelPrize = WheelDraw.Next(content.Wheel);
        return new Result(new Obtained(coins, gems, true, Seconds.Until(player.WheelNextAt, call.NowMs)));
    }
}
