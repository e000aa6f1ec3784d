/*
 * Checks two static helpers, the countdown texts and the email test, by plain calls with no game
 * started.
 */
using Corvane.Utils;

namespace Inkbrawl.Game.Tests.App;

public class UtilsTests
{
    /// <summary>
    /// Hours are neither padded nor wrapped at 24, minutes are padded, and spare seconds are
    /// dropped: 43650 seconds give "12H" and "07M". Negative time counts as zero.
    /// </summary>
    [Theory]
    [InlineData(5 * 3600, "5H", "00M")]
    [InlineData(12 * 3600 + 7 * 60 + 30, "12H", "07M")]
    [InlineData(24 * 3600, "24H", "00M")]
    [InlineData(25 * 3600 + 59 * 60, "25H", "59M")]
    [InlineData(59, "0H", "00M")]
    [InlineData(-30, "0H", "00M")]
    public void Countdowns_show_whole_hours_and_two_digit_minutes(double seconds, string hours, string minutes)
    {
        Assert.Equal(hours, Date.ConvertSecondsToHoursCountdown(seconds));
        Assert.Equal(minutes, Date.ConvertSecondsToMinutesCountdown(seconds));
    }

    /// <summary>
    /// A display name before the address is accepted, and null gives false instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("ann@example.com", true)]
    [InlineData("Ann Lee <ann@example.com>", true)]
    [InlineData("ann.example.com", false)]
    [InlineData("ann@", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Email_addresses_must_parse(string? text, bool valid) => Assert.Equal(valid, Corvane.Utils.String.IsValidEmail(text));
}
