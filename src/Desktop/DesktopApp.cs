using Inkbrawl.Desktop.Audio;
using Inkbrawl.Desktop.Automation;
using Inkbrawl.Desktop.Diagnostics;
using Inkbrawl.Desktop.Hosting;
using Inkbrawl.Desktop.Platform;
using Inkbrawl.Desktop.Rendering;
using Inkbrawl.Engine;

namespace Inkbrawl.Desktop;

/// <summary>The program's life: start the server, open the window, run the game until it ends, tidy up.</summary>
/// <remarks>Everything that touches the window stays on the calling thread: the GL context belongs to it.</remarks>
public static class DesktopApp
{
    /// <param name="script">Plays the game instead of the script the options ask for, as window tests do.</param>
    public static int Run(DesktopOptions options, Func<GameEngine, IFrameScript>? script = null)
    {
        NativeHeap.Configure();
        if (options.TourDirectory is null || options.DataDirectory is not null)
            return RunIn(Path.GetFullPath(options.DataDirectory ?? DataFolder.Default()), options, script);
        // The tour starts as a new player and spends what it is given: never in the player's own folder, whose stored
        // login would also skip the screens it starts with.
        var tourData = Directory.CreateTempSubdirectory("inkbrawl-tour-");
        try
        {
            return RunIn(tourData.FullName, options, script);
        }
        finally
        {
            tourData.Delete(recursive: true);
        }
    }

    static int RunIn(string dataDirectory, DesktopOptions options, Func<GameEngine, IFrameScript>? script)
    {
        try
        {
            PrivateFile.CreateDirectory(dataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Inkbrawl: cannot use the data folder {dataDirectory}: {e.Message}");
            return 1;
        }
        using var log = new DesktopLog(Path.Combine(dataDirectory, "inkbrawl.log"));
        // On the thread pool, so the server starts, the letters are rasterised and the sounds synthesised while the window opens.
        var server = options.Server is null ? EmbeddedServerHost.Start(dataDirectory) : null;
        var fonts = FontSet.Prepare();
        GameEntry.PrepareInBackground();
        try
        {
            return RunWindow(options, dataDirectory, log, server, fonts, script);
        }
        catch (DisplayUnavailableException e)
        {
            log.Error(e.Message);
            return 1;
        }
        catch (Exception e)
        {
            log.Error($"the game stopped on an unexpected error: {e}");
            return 1;
        }
        finally
        {
            StopServer(server, log);
        }
    }

    static int RunWindow(DesktopOptions options, string dataDirectory, DesktopLog log, EmbeddedServerHost? server, Task<PreparedFace[]?> preparedFonts,
        Func<GameEngine, IFrameScript>? scriptFor)
    {
        var shell = new DesktopShell(new LinkOpener(log.Warning));
        var platform = DesktopPlatform.Create(dataDirectory, options.Language, log, shell, options.Ads);
        using var window = GameWindow.Open("Inkbrawl", log.Warning, WindowPlacement.Read(platform.Preferences));
        using var fonts = FontSet.Load(preparedFonts, log.Warning);
        var engine = new GameEngine(platform, new FontTextMeasurer(fonts));
        using var audio = AudioOutput.Open(engine.Audio, log.Warning, options.RecordingFile);
        using var signals = new TerminationSignals();
        using var renderer = new DrawListRenderer(fonts);
        var script = scriptFor?.Invoke(engine) ?? Script(options, engine);
        using var stats = options.StatsFile is { } statsPath ? StatsFile.Create(statsPath) : null;
        var loop = new FrameLoop(window, engine, renderer, shell, signals, script, stats);
        // The tuning file is optional: passed only when the player put one in the data folder.
        var iniFile = Path.Combine(dataDirectory, "inkbrawl.ini");
        var start = (Uri address) => new GameStartOptions(address, PlayLevel: options.PlayLevel, IniFile: File.Exists(iniFile) ? iniFile : null);
        // The embedded server's address is known before it answers: the game is built meanwhile and the gate holds its login.
        loop.Run(() => options.Server ?? server!.BaseAddress, address => GameEntry.Start(engine, start(address)), new ServerGate(server, log));
        return script is { Failed: true } ? 1 : 0;
    }

    static IFrameScript? Script(DesktopOptions options, GameEngine engine)
    {
        if (options.TourDirectory is { } tour)
            return new ScreenTour(engine, tour);
        if (options.SoundCheckFile is not null)
            return new SoundCheckScript(engine);
        return options.FrameLimit is { } frames ? new FrameLimitScript(frames, options.ScreenshotFile) : null;
    }

    static void StopServer(EmbeddedServerHost? server, DesktopLog log)
    {
        if (server is null)
            return;
        try
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            log.Warning($"the game server did not stop cleanly: {e.GetBaseException().Message}");
        }
    }
}
