using Inkbrawl.App.Fsm;
using Inkbrawl.App.Setup;
using Inkbrawl.Backend.Login;
using Inkbrawl.Game.Tests.Harness;
using Inkbrawl.Server;

namespace Inkbrawl.Game.Tests.Backend;

/// <summary>
/// The real game headless against a real game server in this process, on a fresh SQLite file. The game reaches the
/// server through a relay that a test can silence, to play a server that stops answering.
/// </summary>
internal sealed class OnlineGame : IDisposable
{
    private readonly HttpClient forward = new();
    private readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private string language = "en";
    private int devices = 1;

    private OnlineGame(TempDirectory folder, GameServer server, LoopbackHttpServer relay, GameHarness harness)
    {
        Folder = folder;
        Server = server;
        Relay = relay;
        Harness = harness;
    }

    public TempDirectory Folder { get; }
    public GameServer Server { get; }
    public LoopbackHttpServer Relay { get; }
    public GameHarness Harness { get; private set; }

    public static OnlineGame Start(string language = "en")
    {
        var folder = new TempDirectory();
        var server = GameServer.StartAsync(new GameServerOptions
        {
            Database = folder.File("server.db"),
            PasswordIterations = 1_000,
            Quiet = true,
        }).GetAwaiter().GetResult();
        OnlineGame? game = null;
        var relay = new LoopbackHttpServer(request => game!.RelayAsync(request));
        game = new OnlineGame(folder, server, relay, StartDevice(language, folder.File("device-1"), relay.Address));
        game.language = language;
        return game;
    }

    // One game runs per process, so another device means ending this one first.
    private static GameHarness StartDevice(string language, string dataDirectory, Uri server)
    {
        Directory.CreateDirectory(dataDirectory);
        return GameHarness.Start(new HarnessOptions { Language = language, DataDirectory = dataDirectory, ServerAddress = server });
    }

    /// <summary>Ends the game and starts it on another device: nothing remembered, same server.</summary>
    public void SwitchToNewDevice()
    {
        Harness.Dispose();
        Harness = StartDevice(language, Folder.File($"device-{++devices}"), Relay.Address);
    }

    /// <summary>The folder of the current device's preference file.</summary>
    public string DeviceFolder => Folder.File($"device-{devices}");

    /// <summary>Requests this picks are dropped without an answer, as by a server that has stopped answering.</summary>
    public Func<LoopbackRequest, bool>? DropWhen { get; set; }

    /// <summary>Requests this picks are held open without an answer until the game ends, as by a server too slow for the client.</summary>
    public Func<LoopbackRequest, bool>? HoldWhen { get; set; }

    /// <summary>Requests this picks get the given reply instead of reaching the server, as from a server that refuses or fails.</summary>
    public Func<LoopbackRequest, LoopbackReply?>? AnswerWhen { get; set; }

    public GameSpecificGameSceneFSMState State => Harness.State;

    public UILoginPanel Login => Harness.Panels.LoginPanel;

    public UISetupPanel Setup => Harness.Panels.SetupPanel;

    public void RunUntil(Func<bool> condition, Action? eachFrame = null) => Harness.RunUntilAnswered(condition, eachFrame);

    /// <summary>The game started again on the same device (same preference file and credentials).</summary>
    public void Restart() => Harness.Restart();

    private async Task<LoopbackReply?> RelayAsync(LoopbackRequest request)
    {
        if (DropWhen?.Invoke(request) == true)
            return LoopbackReply.Silence;
        if (HoldWhen?.Invoke(request) == true)
        {
            await released.Task;
            return LoopbackReply.Silence;
        }
        if (AnswerWhen?.Invoke(request) is { } reply)
            return reply;
        using var message = new HttpRequestMessage(HttpMethod.Post, new Uri(Server.BaseAddress, request.Path.TrimStart('/')))
        {
            Content = new StringContent(request.Body, System.Text.Encoding.UTF8, "application/json"),
        };
        if (request.Ticket is not null)
            message.Headers.TryAddWithoutValidation("X-Authorization", request.Ticket);
        using var response = await forward.SendAsync(message);
        return new LoopbackReply((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public void Dispose()
    {
        released.TrySetResult();
        Harness.Dispose();
        Relay.Dispose();
        forward.Dispose();
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Folder.Dispose();
    }
}
