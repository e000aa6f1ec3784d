/*
 * Shows the login calendar without paying anything: each configured day with its state, and the
 * seconds still to wait. Both come from a LoginCalendar built from the player's row and the call's
 * time.
 */
using System.Text.Json.Serialization;
using Inkbrawl.Server.Content;
using Inkbrawl.Server.Daily;
using Inkbrawl.Server.Protocol;

namespace Inkbrawl.Server.Functions;

public sealed class GetDailyLoginRewardsList(TitleContent content) : CloudFunction<NoArgs>
{
    public sealed record Day(int Coins, int Gems, string Type);

    public sealed record Result(
        [property: JsonPropertyName(FunctionResultKeys.MissingTime)] int MissingTime,
        [property: JsonPropertyName(FunctionResultKeys.RewardsList)] List<Day> RewardsList);

    public override string Name => CloudFunctionNames.GetDailyLoginRewardsList;
    public override FunctionAccess Access => FunctionAccess.Reads;

    protected override NoArgs Parse(ArgumentReader args) => default;

    protected override Task<object> RunAsync(FunctionCall call, NoArgs args)
    {
        var calendar = new LoginCalendar(content.DailyCalendar, call.Player, call.NowMs);
        // StateOf takes the zero-based position in Days, the same counting RedeemDailyLoginReward
        // uses, so the first day is index 0.
        var days = content.DailyCalendar.Days.Select((day, i) => new Day(day.Coins, day.Gems, calendar.StateOf(i))).ToList();
        return Task.FromResult<object>(new Result(calendar.MissingSeconds, days));
    }
}
