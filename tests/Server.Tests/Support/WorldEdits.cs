using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Tests.Support;

public static class WorldEdits
{
    /// <summary>Unlocks a world up to a level index straight in the database.</summary>
    public static Task UnlockAsync(IGameDatabase database, string playerId, string world, int maxUnlocked) =>
        database.WriteAsync(work => work.ExecuteAsync("UPDATE worlds SET max_unlocked = @m WHERE player_id = @p AND world = @w",
            ("@m", (long)maxUnlocked), ("@p", playerId), ("@w", world)), CancellationToken.None);
}
