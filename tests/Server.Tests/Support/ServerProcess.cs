using System.Diagnostics;

namespace Inkbrawl.Server.Tests.Support;

/// <summary>The built server run as a child process, as it runs in production, so it can be killed outright. Its clients are tests hammering it, so it has no call limit.</summary>
public sealed class ServerProcess : IAsyncDisposable
{
    private const string ListeningLine = "Inkbrawl server listening on ";
    private readonly Process process;

    private ServerProcess(Process process, Uri baseAddress)
    {
        this.process = process;
        BaseAddress = baseAddress;
    }

    public Uri BaseAddress { get; }

    public static async Task<ServerProcess> StartAsync(string database)
    {
        var serverDll = Path.Combine(AppContext.BaseDirectory, "Inkbrawl.Server.dll");
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { serverDll, "--urls", "http://127.0.0.1:0", "--monitor-urls", "http://127.0.0.1:0", "--database", database, "--calls-per-second", "0", "--quiet" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var process = Process.Start(start)!;
        _ = process.StandardError.ReadToEndAsync();
        using var startup = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        while (await process.StandardOutput.ReadLineAsync(startup.Token) is { } line)
        {
            if (line.StartsWith(ListeningLine, StringComparison.Ordinal))
            {
                _ = process.StandardOutput.ReadToEndAsync();
                return new ServerProcess(process, new Uri(line[ListeningLine.Length..]));
            }
        }
        throw new InvalidOperationException($"The server process ended before listening (exit code {process.ExitCode}).");
    }

    public ApiClient NewClient() => new(new HttpClient { BaseAddress = BaseAddress });

    /// <summary>SIGKILL: no shutdown code runs, as when the machine's process is killed.</summary>
    public async Task KillAsync()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        await process.WaitForExitAsync();
    }

    public async ValueTask DisposeAsync()
    {
        await KillAsync();
        process.Dispose();
    }
}
