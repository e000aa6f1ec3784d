using Inkbrawl.Server.Endpoints;
using Inkbrawl.Server.Monitoring;

namespace Inkbrawl.Server.Hosting;

/// <summary>Builds the web host: Kestrel on the given addresses, request limits, logging; then its endpoints.</summary>
/// <remarks>The host needs nothing of the server's context, so it is built while the context is made.</remarks>
public static class ServerApp
{
    /// <summary>With a <paramref name="monitor"/>, the host also listens on the monitoring address, always the last one bound.</summary>
    /// <param name="context">the server's context, asked for only once the host runs</param>
    public static WebApplication Build(GameServerOptions options, Func<ServerContext> context, MonitorListener? monitor)
    {
        // The server reads no configuration files: none is watched for changes, which would take a watcher thread.
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory, Args = ["--hostBuilder:reloadConfigOnChange=false"] });
        builder.WebHost.UseUrls(monitor is null ? options.Urls : options.Urls + ";" + options.MonitorUrls);
        if (monitor is not null)
            builder.Services.AddMonitoring(context);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            // the operations refuse bodies over 64 KiB themselves; up to this much more is still read off the
            // connection after the refusal, so the client gets its reply rather than a reset
            kestrel.Limits.MaxRequestBodySize = 1024 * 1024;
        });
        builder.Logging.ClearProviders();
        if (!options.Quiet)
        {
            builder.Logging.AddSimpleConsole(console => console.SingleLine = true);
            // request lines carry no secrets, but they are noise at this rate
            builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
        }

        return builder.Build();
    }

    /// <summary>Maps the endpoints of a host from <see cref="Build"/>.</summary>
    public static void MapEndpoints(WebApplication app, GameServerOptions options, ServerContext context, MonitorListener? monitor)
    {
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Inkbrawl.Server");
        var api = new OperationRunner(log);
        if (monitor is not null)
            app.MapMonitoring(monitor);
        app.MapLoginEndpoints(context, api);
        app.MapProfileEndpoints(context, api);
        app.MapCloudScriptEndpoint(context, api);
        app.MapEventEndpoints(context, api);
        app.MapBareEndpoint();
        app.MapMediaEndpoints(options);
        app.MapUnknownOperations(api);
        log.LogInformation("Inkbrawl server for title {TitleId} on {Storage}", options.TitleId,
            Storage.DatabaseFactory.IsPostgresConnectionString(options.Database) ? "PostgreSQL" : "SQLite file " + options.Database);
    }
}
