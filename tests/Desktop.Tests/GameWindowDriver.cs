using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Inkbrawl.Desktop.Rendering;

namespace Inkbrawl.Desktop.Tests;

/// <summary>
/// The program a player runs, in a virtual display of its own, driven with the mouse and keyboard through xdotool.
/// Points are given in design pixels and mapped through the window's letterbox; what the game writes to standard
/// error is kept line by line, so a test can wait for a screen the game reports entering.
/// </summary>
sealed class GameWindowDriver : IDisposable
{
    readonly VirtualDisplay display = new();
    readonly Process game;
    readonly List<string> lines = [];
    readonly Lock gate = new();
    readonly string window;

    public GameWindowDriver(params string[] arguments)
    {
        game = display.Start(Path.Combine(AppContext.BaseDirectory, "Inkbrawl.Desktop"), arguments);
        game.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null)
                return;
            lock (gate)
                lines.Add(e.Data);
        };
        game.BeginErrorReadLine();
        _ = game.StandardOutput.ReadToEndAsync();
        window = display.Xdotool("search", "--sync", "--name", "^Inkbrawl$").Split('\n')[0].Trim();
    }

    public bool HasExited => game.HasExited;

    /// <summary>Everything the game has written to standard error so far.</summary>
    public string Errors
    {
        get
        {
            lock (gate)
                return string.Join('\n', lines);
        }
    }

    /// <summary>How many of the game's lines so far contain the text.</summary>
    public int Count(string text)
    {
        lock (gate)
            return lines.Count(line => line.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>Moves the mouse to the design point and clicks.</summary>
    public void Click(Vector2 design) => display.Xdotool([.. MoveCommand(design), "click", "1"]);

    /// <summary>Moves the mouse to the design point, without pressing.</summary>
    public void MoveTo(Vector2 design) => display.Xdotool(MoveCommand(design));

    /// <summary>Presses and releases the left button where the mouse is, back to back, so both land between two frames.</summary>
    public void QuickClick() => display.Xdotool("mousedown", "1", "mouseup", "1");

    /// <summary>Presses and releases a key in the window.</summary>
    public void Key(string key) => display.Xdotool("key", "--window", window, key);

    /// <summary>Presses and releases the keys one after another, a few frames apart.</summary>
    public void Keys(params string[] keys) => display.Xdotool(["key", "--window", window, "--delay", "60", .. keys]);

    /// <summary>Moves and sizes the window as a player dragging it would, in screen pixels.</summary>
    public void PlaceWindow(int x, int y, int width, int height)
    {
        display.Xdotool("windowsize", window, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));
        display.Xdotool("windowmove", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Does the step every quarter second until the condition holds; fails after the time given or when the game ends.</summary>
    public void Repeat(Action step, Func<bool> done, string goal, TimeSpan? limit = null)
    {
        var deadline = DateTime.UtcNow + (limit ?? TimeSpan.FromMinutes(1));
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline && !game.HasExited, $"{goal} did not happen: {Errors}");
            step();
            Thread.Sleep(250);
        }
    }

    /// <summary>Waits for the game to end by itself and gives its exit status, or null when it is still running.</summary>
    public int? WaitForExit(TimeSpan limit) => game.WaitForExit(limit) ? game.ExitCode : null;

    /// <summary>Ends the game as the desktop does at log-out (SIGTERM), so it shuts down cleanly, and gives its exit status.</summary>
    public int Stop()
    {
        if (!game.HasExited)
            Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)])!.WaitForExit();
        if (!game.WaitForExit(TimeSpan.FromMinutes(1)))
            game.Kill(entireProcessTree: true);
        game.WaitForExit();
        return game.ExitCode;
    }

    /// <summary>A value of the window's geometry as xdotool reports it: X, Y, WIDTH or HEIGHT.</summary>
    public float Geometry(string name) =>
        float.Parse(display.Xdotool("getwindowgeometry", "--shell", window).Split('\n').Single(line => line.StartsWith(name + "=", StringComparison.Ordinal))[(name.Length + 1)..], CultureInfo.InvariantCulture);

    string[] MoveCommand(Vector2 design)
    {
        var at = Letterbox.Fit(Geometry("WIDTH"), Geometry("HEIGHT")).ToWindow(design);
        return ["mousemove", "--window", window, Whole(at.X), Whole(at.Y)];
    }

    static string Whole(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);

    /// <summary>Stops the game if a test left it running, then closes the display.</summary>
    public void Dispose()
    {
        Stop();
        game.Dispose();
        display.Dispose();
    }
}
