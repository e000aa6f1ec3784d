using System.Globalization;
using Microsoft.Data.Sqlite;
using Raylib_cs;

namespace Inkbrawl.Desktop.Tests;

/// <summary>
/// The rewarded ad in the real window: the screen tour wins the first level, clicks the extra-coins button through the
/// window's pointer routing, watches the ad to its end and clicks its close button.
/// </summary>
public class RewardedAdWindowTests
{
    // Inside the ad's close badge, below its white cross, as a share of the window: red while the ad covers it, the top
    // bar's gems once it is gone.
    const float BadgeX = 648f / 720f, BadgeY = 92f / 1280f;

    [XvfbFact]
    public void The_ad_covers_the_window_and_its_close_button_returns_to_the_victory_modal_with_the_extra_coins_paid()
    {
        using var folder = new TempFolder();
        var pictures = Path.Combine(folder.Path, "tour");
        var data = Path.Combine(folder.Path, "data");

        var (exitCode, errors) = WindowSmokeTests.RunDesktop(TimeSpan.FromMinutes(6), "--tour", pictures, "--data-dir", data, "--language", "en", "--ads", "countdown=2");

        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        Assert.True(IsBadgeRed(Picture(pictures, "ad-countdown")), "the ad does not cover the window while it counts down");
        Assert.True(IsBadgeRed(Picture(pictures, "ad-earned")), "the ad does not cover the window once earned");
        Assert.False(IsBadgeRed(Picture(pictures, "victory-extra-coins")), "the ad still covers the window after its close button");
        Assert.Equal(1, ExtraCoinPayments(Path.Combine(data, "server.db")));
    }

    static string Picture(string folder, string name) =>
        Directory.GetFiles(folder, $"*-{name}.png").SingleOrDefault() ?? throw new Xunit.Sdk.XunitException($"the tour kept no picture of {name}");

    static bool IsBadgeRed(string file)
    {
        var image = Raylib.LoadImage(file);
        try
        {
            var pixel = Raylib.GetImageColor(image, (int)(image.Width * BadgeX), (int)(image.Height * BadgeY));
            return pixel.R > 150 && pixel.G < 110 && pixel.B < 110;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    static long ExtraCoinPayments(string database)
    {
        using var connection = new SqliteConnection($"Data Source={database};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var count = connection.CreateCommand();
        count.CommandText = "SELECT COUNT(*) FROM ledger WHERE reason LIKE 'extra coins %' AND amount > 0";
        return Convert.ToInt64(count.ExecuteScalar(), CultureInfo.InvariantCulture);
    }
}
