using System.Text.Json.Serialization;
using Inkbrawl.Server.Content;
using Inkbrawl.Server.Daily;
using Inkbrawl.Server.Players;
using Inkbrawl.Server.Protocol;

namespace Inkbrawl.Server.Functions;

/// <summary>The wheel's sectors and the prize the next spin lands on, drawn and stored now if none is waiting.</summary>
public sealed class GetWheelRewardsList(TitleContent content) : CloudFunction<NoArgs>
{
    public sealed record Sector(int Coins, int Gems, string Id);

    public sealed record Result(
        [property: JsonPropertyName(FunctionResultKeys.PrizeWonId)] string PrizeWonId,
        [property: JsonPropertyName(FunctionResultKeys.MissingTime)] int MissingTime,
        [property: JsonPropertyName(FunctionResultKeys.WheelRewardsList)] List<Sector> WheelRewardsList);

    public override string Name => CloudFunctionNames.GetWheelRewardsList;
    public override FunctionAccess Access => FunctionAccess.WritesWhenDue;

    // a stored prize the wheel no longer has (the content changed) is drawn again
    public override bool IsWriteDue(PlayerRow player, long nowMs) => !WheelDraw.IsOnWheel(content.Wheel, player.WheelPrize);

    protected override NoArgs Parse(ArgumentReader args) => default;

    protected override Task<object> RunAsync(FunctionCall call, NoArgs args)
    {
        var player = call.Player;
        if (!WheelDraw.IsOnWheel(content.Wheel, player.WheelPrize))
            player.WheelPrize = WheelDraw.Next(content.Wheel);
        var sectors = content.Wheel.Sectors.Select(s => new Sector(s.Coins, s.Gems, s.Id)).ToList();
        return Task.FromResult<object>(new Result(player.WheelPrize!, Seconds.Until(player.WheelNextAt, call.NowMs), sectors));
    }
}
