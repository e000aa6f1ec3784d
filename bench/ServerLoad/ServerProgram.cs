/*
 * Starts the server as a child process and learns its addresses from what it prints. StartAsync
 * returns only once the expected lines have appeared, so a caller can connect at once. The
 * instance then owns the process, and disposing it ends the server.
 */
using System.Diagnostics;
using Inkbrawl.Server.Hosting;

namespace Inkbrawl.Bench.ServerLoad;

/// <summary>The server program in a process of its own, as an operator runs it.</summary>
public sealed class ServerProgram : IAsyncDisposable
{
    private const string ListeningLine = "Inkbrawl server listening on ";
    private const string MonitorLine = "Health, readiness and metrics on ";
    private readonly Process process;

    private ServerProgram(Process process, Uri baseAddress, Uri? monitorAddress)
    {
        this.process = process;
        BaseAddress = baseAddress;
        MonitorAddress = monitorAddress;
    }

    public Uri BaseAddress { get; }
    /// <summary>
    /// Null when the server was started with NoMonitor.
    /// </summary>
    public Uri? MonitorAddress { get; }

    public static async Task<ServerProgram> StartAsync(string database, string monitorUrls)
    {
        // The URL passed below has port 0, which lets the system pick a free port, so the real
        // address can only be read from the redirected output.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in new[]
                 {
                     Path.Combine(AppContext.BaseDirectory, "Inkbrawl.Server.dll"), "--urls", "http://127.0.0.1:0", "--database", database,
                     "--monitor-urls", monitorUrls, "--calls-per-second", "0", "--quiet",
                 })
            start.ArgumentList.Add(arg);
        var process = Process.Start(start)!;
        Uri? listening = null;
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            if (line.StartsWith(ListeningLine, StringComparison.Ordinal))
                listening = new Uri(line[ListeningLine.Length..]);
            // The monitor line counts only once the listening address is known. Its address ends
            // at the first space, and any text after that is cut off.
            if (listening is not null && (monitorUrls == CommandLine.NoMonitor || line.StartsWith(MonitorLine, StringComparison.Ordinal)))
            {
                var monitor = monitorUrls == CommandLine.NoMonitor ? null : new Uri(line[MonitorLine.Length..].Split(' ')[0]);
                // Keeps reading for the rest of the run: a full output pipe would block the server
                // at its next write.
                _ = process.StandardOutput.ReadToEndAsync();
                return new ServerProgram(process, listening, monitor);
            }
        }
        throw new InvalidOperationException($"the server program ended before listening (exit code {process.ExitCode})");
    }

    public async ValueTask DisposeAsync()
    {
        // Kill only requests the end; waiting for the exit lets the caller delete the database
        // folder afterwards.
        process.Kill(entireProcessTree: true);
        await process.WaitForExitAsync();
        process.Dispose();
    }
}
