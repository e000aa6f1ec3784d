/*
 * Inserts a batch of events through a single WriteAsync call and returns their database ids as
 * strings, in the order the events came.
 */
using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Players;

/// <summary>Keeps the analytics events clients send, for the people who study the game.</summary>
public sealed class AnalyticsStore(IGameDatabase database, TimeProvider clock)
{
    public Task<List<string>> RecordAsync(string playerId, IReadOnlyList<(string Name, string Body)> events, CancellationToken ct) =>
        database.WriteAsync(async work =>
        {
            var ids = new List<string>(events.Count);
            // Read once, so all events of a batch share one time.
            var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
            foreach (var (name, body) in events)
            {
                // One INSERT per event ties each returned id to its event; an empty batch runs
                // none and returns an empty list.
                var id = await work.ScalarInt64Async(
                    "INSERT INTO events (player_id, name, body, created_at) VALUES (@p, @n, @b, @t) RETURNING id",
                    ("@p", playerId), ("@n", name), ("@b", body), ("@t", now));
                ids.Add(id!.Value.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
            return ids;
        }, ct);
}
