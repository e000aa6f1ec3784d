/*
 * Answers HTTP over a raw loopback TCP listener, so a test can choose any status and body, or
 * silence. The constructor starts listening before it launches the background loop, so the port
 * behind `Address` is known once construction returns. The loop takes one connection at a time,
 * reads the request through to the end of its body, writes the scripted reply and closes the
 * connection; with `answer` false it parks each connection unanswered. `Dispose` cancels the token
 * that the loop's accepts, reads and writes share, stops the listener and closes the parked
 * clients.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Inkbrawl.Game.Tests.Backend;

/// <summary>
/// A loopback HTTP server that answers every request with one scripted reply, or never answers at all, to show how the
/// client takes replies that the real server would not send.
/// </summary>
internal sealed class ScriptedHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port; the real number can be read only after `Start`.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    /// <summary>
    /// Connections kept open without a reply. The background loop adds to the list and `Dispose`
    /// walks it, so both take the lock.
    /// </summary>
    private readonly List<TcpClient> held = [];

    public ScriptedHttpServer(int status, string body, bool answer = true)
    {
        listener.Start();
        _ = Task.Run(() => ServeAsync(status, body, answer));
    }

    public Uri Address => new($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/");

    /// <summary>An address on which nothing listens, so a connection is refused.</summary>
    public static Uri RefusingAddress()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        // The port has to be read before `Stop`, while the listener is still bound to it.
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return new Uri($"http://127.0.0.1:{port}/");
    }

    private async Task ServeAsync(int status, string body, bool answer)
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                if (!answer)
                {
                    lock (held) held.Add(client);
                    continue;
                }
                using (client)
                {
                    var stream = client.GetStream();
                    // The request is drained before the reply, because closing a socket with
                    // unread input can reset the connection and lose the reply.
                    await ReadRequestAsync(stream);
                    var payload = Encoding.UTF8.GetBytes(body);
                    // The length counts UTF-8 bytes, not characters: a body of one "é" has length
                    // 2.
                    var head = $"HTTP/1.1 {status} Scripted\r\nContent-Type: application/json\r\nContent-Length: {payload.Length}\r\nConnection: close\r\n\r\n";
                    await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
                    await stream.WriteAsync(payload, stop.Token);
                }
            }
        }
        catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException or IOException)
        {
        }
    }

    private async Task ReadRequestAsync(NetworkStream stream)
    {
        var received = new List<byte>();
        var buffer = new byte[4096];
        int headerEnd;
        while ((headerEnd = IndexOfHeaderEnd(received)) < 0)
            if (!await ReadSomeAsync(stream, buffer, received))
                return;
        var headers = Encoding.ASCII.GetString(received.ToArray(), 0, headerEnd);
        var lengthLine = headers.Split("\r\n").FirstOrDefault(l => l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
        var length = lengthLine is null ? 0 : int.Parse(lengthLine["Content-Length:".Length..].Trim());
        // The 4 is the blank line's CR LF CR LF: with the headers ending at index 120 and a body
        // of 30, reading goes on until 154 bytes are in.
        while (received.Count < headerEnd + 4 + length)
            if (!await ReadSomeAsync(stream, buffer, received))
                return;
    }

    private async Task<bool> ReadSomeAsync(NetworkStream stream, byte[] buffer, List<byte> received)
    {
        var count = await stream.ReadAsync(buffer, stop.Token);
        received.AddRange(buffer.AsSpan(0, count).ToArray());
        // A read of zero bytes means that the client closed its side, and the callers then give up
        // on the request.
        return count > 0;
    }

    private static int IndexOfHeaderEnd(List<byte> bytes)
    {
        for (var i = 0; i + 3 < bytes.Count; i++)
            if (bytes[i] == '\r' && bytes[i + 1] == '\n' && bytes[i + 2] == '\r' && bytes[i + 3] == '\n')
                return i;
        return -1;
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (held) held.ForEach(c => c.Dispose());
    }
}
