/*
 * Provides a small HTTP server on a raw TCP socket, so a test can script replies or drop a
 * connection without answering. The constructor starts listening and an accept loop, which gives
 * each connection its own task. That task reads a request, records it, asks the handler and writes
 * the reply, until the client closes or the handler returns Silence. The handler therefore runs
 * off the test's thread and may run for several requests at once.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Inkbrawl.Game.Tests.Backend;

/// <summary>One request as the loopback server received it.</summary>
internal sealed record LoopbackRequest(string Path, string? Ticket, string Body, string? RequestId = null);

/// <summary>A reply to send, or <see cref="Silence"/> to close the connection without answering.</summary>
internal sealed record LoopbackReply(int Status, string Body)
{
    /// <summary>
    /// Silence is simply null, so a handler that returns null also closes the connection.
    /// </summary>
    public static readonly LoopbackReply? Silence = null;
}

/// <summary>
/// A loopback HTTP server whose replies a test decides: scripted bodies the real server would never send, or silence.
/// Every request is recorded.
/// </summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers can run side by side; Address reads the
    /// chosen one.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Func<LoopbackRequest, Task<LoopbackReply?>> handler;

    public LoopbackHttpServer(Func<LoopbackRequest, Task<LoopbackReply?>> handler)
    {
        this.handler = handler;
        // Listening begins before the constructor returns, so Address has its real port and early
        // connections wait in the backlog.
        listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    /// <summary>Answers every request with the same reply.</summary>
    public static LoopbackHttpServer Answering(int status, string body) => new(_ => Task.FromResult<LoopbackReply?>(new LoopbackReply(status, body)));

    public Uri Address => new($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/");

    /// <summary>
    /// Connection tasks add to this while the test reads it, hence a concurrent queue.
    /// </summary>
    public ConcurrentQueue<LoopbackRequest> Requests { get; } = new();

    /// <summary>An address on which nothing listens, so every connection is refused.</summary>
    public static Uri RefusingAddress()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        // Starting the probe gets a free port assigned; stopping it leaves that port without a
        // listener.
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return new Uri($"http://127.0.0.1:{port}/");
    }

    private async Task AcceptAsync()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                // Not awaited, so a reply that is held back does not block other connections.
                _ = Task.Run(() => ServeAsync(client));
            }
        }
        catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
        {
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                // One connection can carry several requests in turn; null means the client has
                // closed it.
                while (await ReadRequestAsync(stream) is { } request)
                {
                    // Recorded before the handler decides, so requests met with silence are
                    // counted too.
                    Requests.Enqueue(request);
                    if (await handler(request) is not { } reply)
                        return;
                    var payload = Encoding.UTF8.GetBytes(reply.Body);
                    // The length counts UTF-8 bytes, not characters: "é" is one character but two
                    // bytes.
                    var head = $"HTTP/1.1 {reply.Status} Scripted\r\nContent-Type: application/json\r\nContent-Length: {payload.Length}\r\n\r\n";
                    await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
                    await stream.WriteAsync(payload, stop.Token);
                }
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException or IOException)
            {
            }
        }
    }

    /// <summary>
    /// Returns null when the client closes before a full request has arrived. Bytes beyond the body
    /// are dropped with the local list, so a client must wait for the reply before sending its next
    /// request.
    /// </summary>
    private async Task<LoopbackRequest?> ReadRequestAsync(NetworkStream stream)
    {
        var received = new List<byte>();
        var buffer = new byte[4096];
        int headerEnd;
        while ((headerEnd = IndexOfHeaderEnd(received)) < 0)
            if (!await ReadSomeAsync(stream, buffer, received))
                return null;
        var lines = Encoding.ASCII.GetString(received.ToArray(), 0, headerEnd).Split("\r\n");
        string? Header(string name) => lines.Skip(1).Select(l => l.Split(':', 2)).Where(p => p.Length == 2 && p[0].Trim().Equals(name, StringComparison.OrdinalIgnoreCase))
            .Select(p => p[1].Trim()).FirstOrDefault();
        // A missing or unreadable length counts as an empty body.
        var length = int.TryParse(Header("Content-Length"), out var n) ? n : 0;
        // The 4 is the blank line's \r\n\r\n: with headerEnd 100 and length 20, 124 bytes are
        // needed and the body starts at 104.
        while (received.Count < headerEnd + 4 + length)
            if (!await ReadSomeAsync(stream, buffer, received))
                return null;
        var body = Encoding.UTF8.GetString(received.ToArray(), headerEnd + 4, length);
        // A request line such as "POST /path HTTP/1.1" has its path in the second part.
        return new LoopbackRequest(lines[0].Split(' ')[1], Header("X-Authorization"), body, Header("X-Request-Id"));
    }

    private async Task<bool> ReadSomeAsync(NetworkStream stream, byte[] buffer, List<byte> received)
    {
        // Zero bytes means that the client has closed its side.
        var count = await stream.ReadAsync(buffer, stop.Token);
        received.AddRange(buffer.AsSpan(0, count).ToArray());
        return count > 0;
    }

    /// <summary>
    /// Gives the index of the first byte of \r\n\r\n, or -1 while it has not fully arrived.
    /// </summary>
    private static int IndexOfHeaderEnd(List<byte> bytes)
    {
        for (var i = 0; i + 3 < bytes.Count; i++)
            if (bytes[i] == '\r' && bytes[i + 1] == '\n' && bytes[i + 2] == '\r' && bytes[i + 3] == '\n')
                return i;
        return -1;
    }

    /// <summary>
    /// Cancelling ends pending accepts, reads and writes. The handler does not get this token, so
    /// one that is still waiting must be released by its owner.
    /// </summary>
    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}
