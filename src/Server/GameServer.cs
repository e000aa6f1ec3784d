using Inkbrawl.Server.Hosting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Inkbrawl.Server;

/// <summary>A running game server; the desktop program and the tests host it inside their own process.</summary>
public sealed class GameServer : IAsyncDisposable
{
    private readonly WebApplication app;
    private readonly ServerContext context;

    private GameServer(WebApplication app, ServerContext context, Uri baseAddress)
    {
        this.app = app;
        this.context = context;
        BaseAddress = baseAddress;
    }

    /// <summary>Where the server listens, with the real port when a free one was taken.</summary>
    public Uri BaseAddress { get; }

    public static async Task<GameServer> StartAsync(GameServerOptions options, CancellationToken ct = default)
    {
        var context = await ServerContext.CreateAsync(options, ct);
        try
        {
            var app = ServerApp.Build(options, context);
            await app.StartAsync(ct);
            var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
            return new GameServer(app, context, new Uri(address.TrimEnd('/') + "/"));
        }
        catch
        {
            await context.DisposeAsync();
            throw;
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
