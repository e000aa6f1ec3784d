using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Inkbrawl.Desktop.Rendering;
using Microsoft.Data.Sqlite;

namespace Inkbrawl.Desktop.Tests;

/// <summary>A touchpad tap or automation presses and releases between two frames; the game must still see the click.</summary>
public class QuickClickTests
{
    // "Login as guest" on the first screen, in design pixels.
    static readonly Vector2 GuestLogin = new(360, 1107);

    [XvfbFact(XvfbFactAttribute.Xdotool)]
    public void AClickFasterThanAFrameOnLoginAsGuestLogsIn()
    {
        using var folder = new TempFolder();
        var data = Path.Combine(folder.Path, "data");
        using var display = new VirtualDisplay();
        using var game = display.Start(Path.Combine(AppContext.BaseDirectory, "Inkbrawl.Desktop"), "--data-dir", data, "--language", "en");
        var errors = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        try
        {
            var window = display.Xdotool("search", "--sync", "--name", "^Inkbrawl$").Split('\n')[0].Trim();
            // The login screen shows once the embedded server answers; clicks before that land on nothing, so they repeat.
            var deadline = DateTime.UtcNow + TimeSpan.FromMinutes(1);
            while (!LoggedIn(data))
            {
                Assert.True(DateTime.UtcNow < deadline && !game.HasExited, $"no quick click on \"Login as guest\" logged in within a minute: {(game.HasExited ? errors.Result : "")}");
                var at = Letterbox.Fit(Geometry(display, window, "WIDTH"), Geometry(display, window, "HEIGHT")).ToWindow(GuestLogin);
                display.Xdotool("mousemove", "--window", window, Whole(at.X), Whole(at.Y), "click", "1");
                Thread.Sleep(250);
            }
        }
        finally
        {
            Stop(game);
        }
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}: {errors.Result}");
        // The clicks above could also land by the per-frame comparison; the log says which path took them.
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

    static float Geometry(VirtualDisplay display, string window, string name) =>
        float.Parse(display.Xdotool("getwindowgeometry", "--shell", window).Split('\n').Single(line => line.StartsWith(name + "=", StringComparison.Ordinal))[(name.Length + 1)..], CultureInfo.InvariantCulture);

    static string Whole(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);

    /// <summary>Ends the game as the desktop does at log-out (SIGTERM), so it shuts down cleanly.</summary>
    static void Stop(Process game)
    {
        if (!game.HasExited)
            Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)])!.WaitForExit();
        if (!game.WaitForExit(TimeSpan.FromMinutes(1)))
            game.Kill(entireProcessTree: true);
    }
}
