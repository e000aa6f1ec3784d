using System.Net;
using System.Net.Sockets;
using Inkbrawl.Server;

namespace Inkbrawl.Desktop.Hosting;

/// <summary>The game server running inside the program, on a free loopback port, with its database in the data folder.</summary>
/// <remarks>
/// The port is chosen before the server starts, so the game can be built while the server is still starting; only its
/// first request has to wait for <see cref="Answering"/>.
/// </remarks>
public sealed class EmbeddedServerHost : IAsyncDisposable
{
    static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(20);
    static readonly TimeSpan StartWait = TimeSpan.FromSeconds(30);
    static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(5);

    readonly Task<GameServer> start;

    EmbeddedServerHost(Uri baseAddress, Task<GameServer> start)
    {
        BaseAddress = baseAddress;
        this.start = start;
    }

    /// <summary>Where the server listens (or will); known at once.</summary>
    public Uri BaseAddress { get; }

    /// <summary>Completes once the server answers HTTP requests; faults if it could not start.</summary>
    public Task Answering => start;

    /// <summary>Picks a free loopback port and starts the server on it on the thread pool.</summary>
    public static EmbeddedServerHost Start(string dataDirectory, CancellationToken ct = default)
    {
        var address = new Uri($"http://127.0.0.1:{FreeLoopbackPort()}/");
        var options = new GameServerOptions { Database = Path.Combine(dataDirectory, "server.db"), Urls = address.GetLeftPart(UriPartial.Authority), Quiet = true };
        // Starting runs a good while before its first await; off the caller's thread the game is built meanwhile.
        return new EmbeddedServerHost(address, Task.Run(() => StartAsync(options, ct), ct));
    }

    /// <summary>Starts the server and returns once it answers HTTP requests.</summary>
    public static async Task<EmbeddedServerHost> StartAsync(string dataDirectory, CancellationToken ct = default)
    {
        var host = Start(dataDirectory, ct);
        await host.Answering;
        return host;
    }

    public async ValueTask DisposeAsync()
    {
        // A server that never started has nothing to stop; its failure was reported when the game needed it.
        if (await Task.WhenAny(start, Task.Delay(StartWait)) != start || !start.IsCompletedSuccessfully)
            return;
        var stop = start.Result.DisposeAsync().AsTask();
        if (await Task.WhenAny(stop, Task.Delay(StopTimeout)) != stop)
            throw new TimeoutException("the embedded server did not stop in time");
        await stop;
    }

    static async Task<GameServer> StartAsync(GameServerOptions options, CancellationToken ct)
    {
        var server = await GameServer.StartAsync(options, ct);
        try
        {
            await WaitUntilAnsweringAsync(server.BaseAddress, ct);
            return server;
        }
        catch
        {
            await server.DisposeAsync();
            throw;
        }
    }

    // The port is free when asked; another program taking it in the moment before the server binds it makes the start fail.
    static int FreeLoopbackPort()
    {
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        probe.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }

    static async Task WaitUntilAnsweringAsync(Uri address, CancellationToken ct)
    {
        using var client = new HttpClient { BaseAddress = address, Timeout = TimeSpan.FromSeconds(2) };
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(ct);
        deadline.CancelAfter(AnswerTimeout);
        while (true)
        {
            try
            {
                // Any HTTP answer, even a refusal, shows the server takes requests.
                using var response = await client.GetAsync("/", deadline.Token);
                return;
            }
            catch (HttpRequestException)
            {
                await Task.Delay(50, deadline.Token);
            }
        }
    }
}
