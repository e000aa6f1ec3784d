using Inkbrawl.Server;

namespace Inkbrawl.Desktop.Hosting;

/// <summary>The game server running inside the program, on a free loopback port, with its database in the data folder.</summary>
public sealed class EmbeddedServerHost : IAsyncDisposable
{
    static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(20);
    static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(5);

    readonly GameServer server;

    EmbeddedServerHost(GameServer server) => this.server = server;

    public Uri BaseAddress => server.BaseAddress;

    /// <summary>Starts the server and returns once it answers HTTP requests.</summary>
    public static async Task<EmbeddedServerHost> StartAsync(string dataDirectory, CancellationToken ct = default)
    {
        var server = await GameServer.StartAsync(new GameServerOptions { Database = Path.Combine(dataDirectory, "server.db"), Quiet = true }, ct);
        try
        {
            await WaitUntilAnsweringAsync(server.BaseAddress, ct);
            return new EmbeddedServerHost(server);
        }
        catch
        {
            await server.DisposeAsync();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        var stop = server.DisposeAsync().AsTask();
        if (await Task.WhenAny(stop, Task.Delay(StopTimeout)) != stop)
            throw new TimeoutException("the embedded server did not stop in time");
        await stop;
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
