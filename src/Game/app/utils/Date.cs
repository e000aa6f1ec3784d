namespace Corvane.Utils;

/// <summary>Countdown texts for the daily features.</summary>
public static class Date
{
    /// <summary>The whole hours of the duration followed by "H".</summary>
    /// <remarks>Whole hours, not the hour of the day: a full day's wait would otherwise read as "0H 00M", no wait at all.</remarks>
    public static string ConvertSecondsToHoursCountdown(double seconds) => $"{(long)ToSpan(seconds).TotalHours}H";

    /// <summary>The minutes part of the duration as two digits followed by "M".</summary>
    public static string ConvertSecondsToMinutesCountdown(double seconds) => ToSpan(seconds).ToString("mm\\M");

    // A countdown that overshoots shows zero rather than a sign-less positive time.
    private static TimeSpan ToSpan(double seconds) =>
        double.IsFinite(seconds) && seconds > 0 ? TimeSpan.FromSeconds(Math.Min(seconds, TimeSpan.MaxValue.TotalSeconds - 1)) : TimeSpan.Zero;
}
