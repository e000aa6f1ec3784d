namespace Inkbrawl.Server.Tests.Support;

/// <summary>A server that also serves health, readiness and metrics, on a second free loopback port.</summary>
public sealed class MonitoredFixture<TBackend> : ServerFixture<TBackend> where TBackend : IBackend, new()
{
    protected override GameServerOptions Configure(GameServerOptions options) => options with { MonitorUrls = "http://127.0.0.1:0" };
}
