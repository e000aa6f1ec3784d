using Inkbrawl.Server.Hosting;
using Inkbrawl.Server.Storage.Sqlite;
using Microsoft.AspNetCore.Diagnostics.HealthChecks;
using Microsoft.Extensions.Diagnostics.HealthChecks;
using OpenTelemetry.Metrics;
using OpenTelemetry.Resources;

namespace Inkbrawl.Server.Monitoring;

/// <summary>
/// Health, readiness and metrics for whoever runs the server, served only on the monitoring listener:
/// the game's port answers none of them, and the monitoring port answers nothing else. The port is told
/// apart by the connection's local port, which a client cannot fake the way it can a Host header.
/// </summary>
public static class MonitorEndpoints
{
    public const string LivePath = "/health/live";
    public const string ReadyPath = "/health/ready";
    public const string MetricsPath = "/metrics";
    private const string ReadyTag = "ready";

    public static void AddMonitoring(this IServiceCollection services, Func<ServerContext> context)
    {
        services.AddHealthChecks().Add(new HealthCheckRegistration(
            "database", _ => new DatabaseReadiness(context().Options, context().Database), HealthStatus.Unhealthy, [ReadyTag]));
        services.AddOpenTelemetry().ConfigureResource(resource => resource.AddService("inkbrawl-server")).WithMetrics(metrics => metrics
            .AddMeter(ServerMetrics.MeterName, SqliteWriterMetrics.MeterName, "Npgsql")
            // each scrape sees the latest counts; scrapers come every few seconds at most
            .AddPrometheusExporter(exporter => exporter.ScrapeResponseCacheDurationMilliseconds = 0));
    }

    /// <summary>Maps the endpoints and the gate; <paramref name="listener"/> learns its port once the host has started.</summary>
    public static void MapMonitoring(this WebApplication app, MonitorListener listener)
    {
        app.UseRouting();
        app.Use(async (http, next) =>
        {
            var monitorEndpoint = http.GetEndpoint()?.Metadata.GetMetadata<MonitorOnly>() is not null;
            if (monitorEndpoint != listener.Serves(http.Connection.LocalPort))
            {
                http.Response.StatusCode = StatusCodes.Status404NotFound;
                return;
            }
            await next(http);
        });
        app.MapHealthChecks(LivePath, new HealthCheckOptions { Predicate = _ => false }).WithMetadata(MonitorOnly.Marker);
        app.MapHealthChecks(ReadyPath, new HealthCheckOptions { Predicate = check => check.Tags.Contains(ReadyTag) }).WithMetadata(MonitorOnly.Marker);
        app.MapPrometheusScrapingEndpoint(MetricsPath).WithMetadata(MonitorOnly.Marker);
    }

    private sealed class MonitorOnly
    {
        public static readonly MonitorOnly Marker = new();
    }
}
