using Inkbrawl.Desktop.Audio;
using Inkbrawl.Desktop.Automation;
using Inkbrawl.Desktop.Hosting;
using Inkbrawl.Desktop.Platform;
using Inkbrawl.Desktop.Rendering;
using Inkbrawl.Engine;

namespace Inkbrawl.Desktop;

/// <summary>The program's life: start the server, open the window, run the game until it ends, tidy up.</summary>
/// <remarks>Everything that touches the window stays on the calling thread: the GL context belongs to it.</remarks>
public static class DesktopApp
{
    public static int Run(DesktopOptions options)
    {
        var dataDirectory = Path.GetFullPath(options.DataDirectory ?? DataFolder.Default());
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
        // On the thread pool, so the server starts and the letters are rasterised while the window opens.
        var serverStart = options.Server is null ? Task.Run(() => EmbeddedServerHost.StartAsync(dataDirectory)) : null;
        var fonts = FontSet.Prepare();
        try
        {
            return RunWindow(options, dataDirectory, log, serverStart, fonts);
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
            StopServer(serverStart, log);
        }
    }

    static int RunWindow(DesktopOptions options, string dataDirectory, DesktopLog log, Task<EmbeddedServerHost>? serverStart, Task<RasterisedAtlas[][]?> preparedFonts)
    {
        using var window = GameWindow.Open("Inkbrawl", log.Warning);
        using var fonts = FontSet.Load(preparedFonts, log.Warning);
        var shell = new DesktopShell(new LinkOpener(log.Warning));
        var engine = new GameEngine(DesktopPlatform.Create(dataDirectory, options.Language, log, shell), new FontTextMeasurer(fonts));
        using var audio = AudioOutput.Open(engine.Audio, log.Warning);
        using var signals = new TerminationSignals();
        using var renderer = new DrawListRenderer(fonts);
        var script = Script(options, engine);
        var loop = new FrameLoop(window, engine, renderer, shell, signals, script);
        // The tuning file is optional: passed only when the player put one in the data folder.
        var iniFile = Path.Combine(dataDirectory, "inkbrawl.ini");
        var start = (Uri address) => new GameStartOptions(address, PlayLevel: options.PlayLevel, IniFile: File.Exists(iniFile) ? iniFile : null);
        loop.Run(() => ServerAddress(options, serverStart, log), address => GameEntry.Start(engine, start(address)));
        return script is { Failed: true } ? 1 : 0;
    }

    static IFrameScript? Script(DesktopOptions options, GameEngine engine)
    {
        if (options.TourDirectory is { } tour)
            return new ScreenTour(engine, tour);
        return options.FrameLimit is { } frames ? new FrameLimitScript(frames, options.ScreenshotFile) : null;
    }

    /// <summary>Null while the embedded server is still starting.</summary>
    static Uri? ServerAddress(DesktopOptions options, Task<EmbeddedServerHost>? serverStart, DesktopLog log)
    {
        if (options.Server is not null)
            return options.Server;
        if (!serverStart!.IsCompleted)
            return null;
        if (serverStart.IsCompletedSuccessfully)
        {
            log.Info($"embedded game server answering at {serverStart.Result.BaseAddress}");
            return serverStart.Result.BaseAddress;
        }
        log.Error($"the game server could not start, so the game cannot log in: {serverStart.Exception?.GetBaseException().Message}");
        // A loopback port nothing listens on: the game shows its connection error instead of waiting forever.
        return new Uri("http://127.0.0.1:1/");
    }

    static void StopServer(Task<EmbeddedServerHost>? serverStart, DesktopLog log)
    {
        if (serverStart is null)
            return;
        // A server that never started has nothing to stop; its failure was reported when the game needed it.
        try
        {
            serverStart.Wait(TimeSpan.FromSeconds(30));
        }
        catch (AggregateException)
        {
            return;
        }
        if (!serverStart.IsCompletedSuccessfully)
            return;
        try
        {
            serverStart.Result.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            log.Warning($"the game server did not stop cleanly: {e.GetBaseException().Message}");
        }
    }
}
