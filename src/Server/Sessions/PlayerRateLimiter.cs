using System.Collections.Concurrent;

namespace Inkbrawl.Server.Sessions;

/// <summary>A token bucket per player: bursts up to the bucket size, then a steady rate of calls per second.</summary>
public sealed class PlayerRateLimiter(TimeProvider clock, int callsPerSecond, int burst)
{
    private const int PruneAbove = 50_000;
    private readonly ConcurrentDictionary<string, Bucket> buckets = new(StringComparer.Ordinal);

    /// <summary>Takes one call from the player's bucket; false, with how long to wait, when it is empty.</summary>
    /// <remarks>A refusal is a plain result, not an exception: under a flood of calls it costs no more than a grant.</remarks>
    public bool TryTake(string playerId, out TimeSpan retryAfter)
    {
        retryAfter = TimeSpan.Zero;
        if (callsPerSecond <= 0)
            return true;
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
            {
                retryAfter = TimeSpan.FromSeconds((1 - bucket.Tokens) / callsPerSecond);
                return false;
            }
            bucket.Tokens -= 1;
            return true;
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
