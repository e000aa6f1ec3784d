using System.Globalization;
using System.Numerics;
using Microsoft.Data.Sqlite;

namespace Inkbrawl.Desktop.Tests;

/// <summary>A touchpad tap or automation presses and releases between two frames; the game must still see the click.</summary>
[Collection(RealWindows.Name)]
public class QuickClickTests
{
    // "Login as guest" on the first screen, in design pixels.
    static readonly Vector2 GuestLogin = new(360, 1107);

    [XvfbFact(XvfbFactAttribute.Xdotool)]
    public void One_click_faster_than_a_frame_on_login_as_guest_logs_in()
    {
        using var folder = new TempFolder();
        var data = Path.Combine(folder.Path, "data");
        using var game = new GameWindowDriver("--data-dir", data, "--language", "en");
        game.Repeat(() => { }, () => game.Count("screen: Login") > 0 && game.Count("embedded game server answering") > 0, "the login screen with its server");
        game.MoveTo(GuestLogin);
        // The screen finishes its opening with the pointer resting on the button, as a player's would.
        Thread.Sleep(1000);

        // Exactly one click: the per-frame comparison sees the button up before and after it, so only the hook can take it.
        game.QuickClick();
        game.Repeat(() => { }, () => LoggedIn(data), "one quick click on \"Login as guest\" logging in", TimeSpan.FromSeconds(30));

        var exitCode = game.Stop();
        Assert.True(exitCode == 0, $"exit code {exitCode}: {game.Errors}");
        Assert.Contains("mouse input: every button event", File.ReadAllText(Path.Combine(data, "inkbrawl.log")));
    }

    static bool LoggedIn(string data)
    {
        var database = Path.Combine(data, "server.db");
        if (!File.Exists(database))
            return false;
        try
        {
            using var connection = new SqliteConnection($"Data Source={database};Mode=ReadOnly;Pooling=False");
            connection.Open();
            using var count = connection.CreateCommand();
            count.CommandText = "SELECT COUNT(*) FROM accounts";
            return Convert.ToInt64(count.ExecuteScalar(), CultureInfo.InvariantCulture) > 0;
        }
        catch (SqliteException)
        {
            // Not yet created by the starting server.
            return false;
        }
    }
}
