using System.Collections.Concurrent;
using Inkbrawl.Server.Protocol;

namespace Inkbrawl.Server.Sessions;

/// <summary>A token bucket per player: bursts up to the bucket size, then a steady rate of calls per second.</summary>
public sealed class PlayerRateLimiter(TimeProvider clock, int callsPerSecond, int burst)
{
    private const int PruneAbove = 50_000;
    private readonly ConcurrentDictionary<string, Bucket> buckets = new(StringComparer.Ordinal);

    public void Take(string playerId)
    {
        if (callsPerSecond <= 0)
            return;
        if (buckets.Count > PruneAbove)
            Prune();
        var bucket = buckets.GetOrAdd(playerId, _ => new Bucket(burst, clock.GetTimestamp()));
        lock (bucket)
        {
            var now = clock.GetTimestamp();
            var refill = clock.GetElapsedTime(bucket.Stamp, now).TotalSeconds * callsPerSecond;
            bucket.Tokens = Math.Min(burst, bucket.Tokens + refill);
            bucket.Stamp = now;
            if (bucket.Tokens < 1)
                throw new ApiException(ApiError.RequestRateExceeded, "Too many requests; slow down.",
                    retryAfter: TimeSpan.FromSeconds((1 - bucket.Tokens) / callsPerSecond));
            bucket.Tokens -= 1;
        }
    }

    /// <summary>Forgets players whose bucket has refilled completely: they start full again anyway.</summary>
    private void Prune()
    {
        var now = clock.GetTimestamp();
        foreach (var (player, bucket) in buckets)
            if (clock.GetElapsedTime(bucket.Stamp, now).TotalSeconds * callsPerSecond >= burst)
                buckets.TryRemove(player, out _);
    }

    private sealed class Bucket(double tokens, long stamp)
    {
        public double Tokens = tokens;
        public long Stamp = stamp;
    }
}
