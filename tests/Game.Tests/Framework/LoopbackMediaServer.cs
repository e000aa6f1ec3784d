/*
 * Serves small pictures, sounds and deliberately broken answers over real HTTP, so that download
 * code can be tested with no outside network. StartAsync builds the app, maps the routes, starts
 * listening and only then learns its address; Url and Hits are meant for use after that. Requests
 * pass through a counter before they reach a route. Disposing first releases the stalled route and
 * then stops the server.
 */
using System.Collections.Concurrent;
using Inkbrawl.Engine;
using Inkbrawl.Engine.Tests.Media;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Inkbrawl.Game.Tests.Framework;

/// <summary>A real HTTP server on a free loopback port serving good and bad media, counting the requests it gets.</summary>
internal sealed class LoopbackMediaServer : IAsyncDisposable
{
    /// <summary>
    /// Used by both oversized routes. Keep it a multiple of 16, or the route that writes 16 equal
    /// pieces sends less than this.
    /// </summary>
    public const int OversizedBytes = 64 * 1024;

    /// <summary>
    /// Colour and alpha follow from the position, so a test can work out a pixel: (3, 5) is 180,
    /// 200, 200 with alpha 255 - 15 = 240.
    /// </summary>
    public static readonly byte[] Picture = MediaFixtures.Png(4, 6, (x, y) => new Color32((byte)(x * 60), (byte)(y * 40), 200, (byte)(255 - x * y)));
    public static readonly byte[] Sound = MediaFixtures.Wav([0, 16384, -16384, 32767], 8000);

    private readonly WebApplication app;
    private readonly ConcurrentDictionary<string, int> hits = new();
    /// <summary>
    /// Cancelled on disposal to end requests held open by the stalled route.
    /// </summary>
    private readonly CancellationTokenSource stopping = new();

    private LoopbackMediaServer(WebApplication app) => this.app = app;

    public Uri BaseAddress { get; private set; } = null!;

    public static async Task<LoopbackMediaServer> StartAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        // Port 0 lets the system pick a free port, so servers running side by side do not collide.
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        builder.Logging.ClearProviders();
        var server = new LoopbackMediaServer(builder.Build());
        server.Map();
        await server.app.StartAsync();
        // The real port is known only once the server has started.
        var address = server.app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        server.BaseAddress = new Uri(address.TrimEnd('/') + "/");
        return server;
    }

    public string Url(string path) => new Uri(BaseAddress, path).ToString();

    /// <summary>Requests that reached the server for the path.</summary>
    public int Hits(string path) => hits.GetValueOrDefault("/" + path);

    public async ValueTask DisposeAsync()
    {
        // Has to come before the stop, which otherwise waits for the stalled requests still
        // running.
        await stopping.CancelAsync();
        await app.StopAsync();
        await app.DisposeAsync();
    }

    private void Map()
    {
        app.Use(async (http, next) =>
        {
            // Runs for unmapped paths and for each step of a redirect loop as well. The path keeps
            // its leading slash, which is why Hits adds one.
            hits.AddOrUpdate(http.Request.Path.Value!, 1, (_, n) => n + 1);
            await next(http);
        });
        app.MapGet("/picture.png", () => Results.Bytes(Picture, "image/png"));
        app.MapGet("/sound.wav", () => Results.Bytes(Sound, "audio/wav"));
        app.MapGet("/garbage.png", () => Results.Bytes("<html>not a picture</html>"u8.ToArray(), "image/png"));
        // A valid picture labelled as sound, so only decoding can tell that it is wrong.
        app.MapGet("/garbage.wav", () => Results.Bytes(Picture, "audio/wav"));
        app.MapGet("/oversized.png", () => Results.Bytes(new byte[OversizedBytes], "image/png"));
        app.MapGet("/oversized-unannounced.png", async (HttpContext http) =>
        {
            // Written in pieces with no length up front, so only counting the bytes can catch it.
            for (var i = 0; i < 16; i++)
            {
                await http.Response.Body.WriteAsync(new byte[OversizedBytes / 16]);
                await http.Response.Body.FlushAsync();
            }
        });
        app.MapGet("/loop.png", (HttpContext http) => Results.Redirect("/loop.png"));
        app.MapGet("/stalled.png", async (HttpContext http) =>
        {
            await http.Response.Body.WriteAsync(Picture.AsMemory(0, 10));
            await http.Response.Body.FlushAsync();
            // The empty continuation absorbs the cancellation, so the handler ends normally when
            // the server is disposed.
            await Task.Delay(Timeout.Infinite, stopping.Token).ContinueWith(_ => { });
        });
    }
}
