namespace Corvane.Utils;

/// <summary>Countdown texts for the daily features.</summary>
public static class Date
{
    /// <summary>The hours-of-day part of the duration followed by "H" (25 hours shows as "1H").</summary>
    public static string ConvertSecondsToHoursCountdown(double seconds) => ToSpan(seconds).ToString("h\\H");

    /// <summary>The minutes part of the duration as two digits followed by "M".</summary>
    public static string ConvertSecondsToMinutesCountdown(double seconds) => ToSpan(seconds).ToString("mm\\M");

    // A countdown that overshoots shows zero rather than a sign-less positive time.
    private static TimeSpan ToSpan(double seconds) =>
        double.IsFinite(seconds) && seconds > 0 ? TimeSpan.FromSeconds(Math.Min(seconds, TimeSpan.MaxValue.TotalSeconds - 1)) : TimeSpan.Zero;
}
