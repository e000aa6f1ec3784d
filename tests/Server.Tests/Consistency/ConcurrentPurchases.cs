using Inkbrawl.Server.Tests.Support;

namespace Inkbrawl.Server.Tests.Consistency;

public static class ConcurrentPurchases
{
    /// <summary>Fires all calls at once, spread over the given sessions of one player; returns how many were charged.</summary>
    public static async Task<int> RunAsync(IReadOnlyList<TestPlayer> sessions, string productId, int calls)
    {
        var go = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var replies = Enumerable.Range(0, calls).Select(async i =>
        {
            await go.Task;
            return await sessions[i % sessions.Count].ResultAsync("buyProductWithCurrency", new { ProductId = productId });
        }).ToList();
        go.SetResult();
        var results = await Task.WhenAll(replies);
        return results.Count(r => r.GetProperty("PaidCurrencies").GetProperty("Coins").GetInt32() > 0);
    }
}
