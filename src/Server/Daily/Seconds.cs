namespace Inkbrawl.Server.Daily;

public static class Seconds
{
    public const long DayMs = 86_400_000;

    /// <summary>Whole seconds from now until a moment, rounded up so a countdown never reaches 0 early; 0 once it has passed.</summary>
    public static int Until(long targetMs, long nowMs) =>
        targetMs <= nowMs ? 0 : (int)Math.Min(int.MaxValue, (targetMs - nowMs + 999) / 1000);

    /// <summary>The UTC day a moment falls on, counted from 1970-01-01.</summary>
    public static long UtcDay(long nowMs) => Math.DivRem(nowMs, DayMs, out var rest) - (rest < 0 ? 1 : 0);

    public static int UntilNextUtcMidnight(long nowMs) => Until((UtcDay(nowMs) + 1) * DayMs, nowMs);
}
