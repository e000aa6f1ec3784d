using System.Collections.Immutable;

namespace Inkbrawl.Server.Content.Model;

/// <summary>The login calendar, day 1 first; one day can be redeemed every <c>IntervalHours</c>.</summary>
public sealed record DailyCalendar(int IntervalHours, ImmutableArray<DailyRewardDay> Days)
{
    public TimeSpan Interval => TimeSpan.FromHours(IntervalHours);
}
