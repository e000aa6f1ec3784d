namespace Inkbrawl.Server.Tests.Support;

/// <summary>A server whose sessions outlast the days its tests move the clock through.</summary>
public sealed class LongSessionFixture<TBackend> : ServerFixture<TBackend> where TBackend : IBackend, new()
{
    protected override GameServerOptions Configure(GameServerOptions options) => options with { SessionLifetime = TimeSpan.FromDays(60) };
}
