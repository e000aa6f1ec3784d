namespace Inkbrawl.Server.Monitoring;

/// <summary>The monitoring listener's port, known once the host has bound it (a port of 0 takes a free one).</summary>
public sealed class MonitorListener
{
    private volatile int port = -1;

    public bool Serves(int localPort) => localPort == port;

    public void Bound(int boundPort) => port = boundPort;
}
