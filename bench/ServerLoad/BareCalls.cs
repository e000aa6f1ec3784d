namespace Inkbrawl.Bench.ServerLoad;

/// <summary>The yardstick: the server's endpoint that does no work.</summary>
public sealed class BareCalls(HttpClient http) : ICallSource
{
    private static readonly byte[] Body = "{}"u8.ToArray();

    public IReadOnlyList<string> Names { get; } = ["Ping"];

    public async Task<int> CallAsync()
    {
        await LoadClient.PostAsync(http, "Ping", Body, null);
        return 0;
    }
}
