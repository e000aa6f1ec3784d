using System.Diagnostics;
using Inkbrawl.Desktop.Hosting;
using Inkbrawl.Engine;

namespace Inkbrawl.Bench.FrameCost;

/// <summary>What the benchmark measures: the real game scene logged in as a guest, or the synthetic screen.</summary>
public sealed class SceneUnderTest : IAsyncDisposable
{
    static readonly TimeSpan ReachTimeout = TimeSpan.FromSeconds(60);

    readonly EmbeddedServerHost? server;
    readonly DirectoryInfo? dataDirectory;

    SceneUnderTest(string description, EmbeddedServerHost? server = null, DirectoryInfo? dataDirectory = null)
    {
        Description = description;
        this.server = server;
        this.dataDirectory = dataDirectory;
    }

    public string Description { get; }

    public static async Task<SceneUnderTest> StartAsync(GameEngine engine, bool synthetic)
    {
        if (synthetic)
        {
            SyntheticScene.Build(engine);
            return new SceneUnderTest("synthetic match screen");
        }
        var dataDirectory = Directory.CreateTempSubdirectory("inkbrawl-framecost-");
        var server = await EmbeddedServerHost.StartAsync(dataDirectory.FullName);
        GameEntry.Start(engine, new GameStartOptions(server.BaseAddress));
        var reached = ReachHome(engine);
        return new SceneUnderTest($"\"Game\" scene, {reached}", server, dataDirectory);
    }

    /// <summary>Lets the scene feed input before a tick, as a player would.</summary>
    public void BeforeTick(int frame)
    {
    }

    public async ValueTask DisposeAsync()
    {
        if (server is not null)
            await server.DisposeAsync();
        dataDirectory?.Delete(recursive: true);
    }

    /// <summary>Logs in as a guest and waits (in real time, the server answers on its own threads) for the home screen.</summary>
    static string ReachHome(GameEngine engine)
    {
        var clock = Stopwatch.StartNew();
        var clicked = false;
        while (clock.Elapsed < ReachTimeout)
        {
            engine.Tick(1.0 / 60);
            var state = engine.FindObjectOfType<GameSpecificGameSceneFSM>(includeInactive: true)?.currentState;
            if (state == GameSpecificGameSceneFSMState.Home)
                return "home screen after a guest login";
            if (state == GameSpecificGameSceneFSMState.Login && !clicked
                && engine.FindObjectOfType<UILoginPanel>() is { btnLoginAsGuest: { IsActiveAndEnabled: true } guest })
                clicked = guest.Click();
            Thread.Sleep(1);
        }
        var reached = engine.FindObjectOfType<GameSpecificGameSceneFSM>(includeInactive: true)?.currentState;
        Console.Error.WriteLine($"the home screen was not reached within {ReachTimeout.TotalSeconds} s; measuring the {reached} screen");
        return $"{reached} screen (home not reached)";
    }
}
