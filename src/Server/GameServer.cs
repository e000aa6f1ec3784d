using Inkbrawl.Server.Hosting;
using Inkbrawl.Server.Monitoring;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Inkbrawl.Server;

/// <summary>A running game server; the desktop program and the tests host it inside their own process.</summary>
public sealed class GameServer : IAsyncDisposable
{
    private readonly WebApplication app;
    private readonly ServerContext context;

    private GameServer(WebApplication app, ServerContext context, Uri baseAddress, Uri? monitorAddress)
    {
        this.app = app;
        this.context = context;
        BaseAddress = baseAddress;
        MonitorAddress = monitorAddress;
    }

    /// <summary>Where the server listens, with the real port when a free one was taken.</summary>
    public Uri BaseAddress { get; }

    /// <summary>Where health, readiness and metrics are served; null when <see cref="GameServerOptions.MonitorUrls"/> is not set.</summary>
    public Uri? MonitorAddress { get; }

    public static async Task<GameServer> StartAsync(GameServerOptions options, CancellationToken ct = default)
    {
        var monitor = options.MonitorUrls is null ? null : new MonitorListener();
        // The web host is built while the database opens and the content is read: only its endpoints need them.
        Task<ServerContext> creating = null!;
        var building = Task.Run(() => ServerApp.Build(options, () => creating.Result, monitor), ct);
        creating = ServerContext.CreateAsync(options, ct);
        ServerContext context;
        try
        {
            context = await creating;
        }
        catch
        {
            await DiscardAsync(building);
            throw;
        }
        try
        {
            var app = await building;
            ServerApp.MapEndpoints(app, options, context, monitor);
            await app.StartAsync(ct);
            var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses
                .Select(address => new Uri(address.TrimEnd('/') + "/")).ToList();
            var monitorAddress = monitor is null ? null : addresses[^1];
            if (monitorAddress is not null)
                monitor!.Bound(monitorAddress.Port);
            return new GameServer(app, context, addresses[0], monitorAddress);
        }
        catch
        {
            await context.DisposeAsync();
            throw;
        }
    }

    // The context's failure is the one the caller hears of; the host built meanwhile is let go whatever became of it.
    private static async Task DiscardAsync(Task<WebApplication> building)
    {
        try
        {
            await (await building).DisposeAsync();
        }
        catch (Exception)
        {
        }
    }

    /// <summary>Completes when the host is asked to stop (Ctrl+C or SIGTERM when run alone).</summary>
    public Task WaitForShutdownAsync(CancellationToken ct = default) => app.WaitForShutdownAsync(ct);

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
        await context.DisposeAsync();
    }
}
