/*
 * Finds a function by name, has it prepare its arguments, then uses its access kind to choose
 * between no transaction, a read or a write. The private RunAsync is the body shared by reads and
 * writes: it loads the player's row, runs the work on a copy, saves the copy if it changed, and
 * finishes with the call's last steps.
 */
using System.Text.Json;
using Inkbrawl.Server.Players;
using Inkbrawl.Server.Protocol;
using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Functions;

/// <summary>
/// Runs a function by name for the calling player: arguments first, then one transaction that starts
/// by locking the player's row, so concurrent calls of one player take turns and can never spend twice.
/// </summary>
public sealed class CloudFunctionRunner(IGameDatabase database, IEnumerable<ICloudFunction> functions, TimeProvider clock)
{
    /// <summary>
    /// Names match by exact case, and two functions with the same name make ToDictionary throw
    /// while the runner is being built.
    /// </summary>
    private readonly Dictionary<string, ICloudFunction> byName = functions.ToDictionary(f => f.Name, StringComparer.Ordinal);

    public bool Knows(string functionName) => byName.ContainsKey(functionName);

    public async Task<object> RunAsync(string playerId, string functionName, JsonElement? parameter, string? requestId, CancellationToken ct)
    {
        if (!byName.TryGetValue(functionName, out var function))
            throw ApiException.InvalidField("FunctionName", $"There is no function named '{functionName}'.");
        // Done before any transaction is opened, so bad arguments are refused without touching the
        // database.
        var work = function.Prepare(new ArgumentReader(parameter));
        switch (function.Access)
        {
            case FunctionAccess.ContentOnly:
                // ContentFunction.Prepare has already computed the answer, so there is nothing
                // left to run.
                return work.Answer!;
            case FunctionAccess.Reads:
                return (await database.ReadAsync(db => RunAsync(db, playerId, requestId, work, _ => true, writing: false), ct))!;
            case FunctionAccess.WritesWhenDue:
                // most calls find nothing due and are answered from a snapshot, off the single writer
                var answer = await database.ReadAsync(
                    db => RunAsync(db, playerId, requestId, work, call => !function.IsWriteDue(call.Player, call.NowMs), writing: false), ct);
                // A null answer means a write is due and the work has not run yet. The write loads
                // the row afresh, so it does not depend on what the snapshot held.
                return answer ?? (await database.WriteAsync(db => RunAsync(db, playerId, requestId, work, _ => true, writing: true), ct))!;
            default:
                return (await database.WriteAsync(db => RunAsync(db, playerId, requestId, work, _ => true, writing: true), ct))!;
        }
    }

    /// <summary>
    /// Returns null only when proceed declines, which is why callers that pass an always-true
    /// proceed can treat the result as not null.
    /// </summary>
    private async Task<object?> RunAsync(DbWork db, string playerId, string? requestId, PreparedCall work, Func<FunctionCall, bool> proceed, bool writing)
    {
        // When only reading, the work must have declared every read it makes; a writing work may
        // make more.
        db.ReadAhead(work.ReadsAhead(playerId), nothingElse: !writing);
        var loaded = await PlayerRows.LoadAsync(db, playerId);
        // The copy keeps loaded as it was for the comparison below: if a function sets BonusCoins
        // from 50 to 0, the two records differ and the row is saved.
        var call = new FunctionCall(db, loaded with { }, clock.GetUtcNow(), requestId);
        if (!proceed(call))
            return null;
        var result = await work.Run(call);
        if (call.Player != loaded)
        {
            if (!writing)
                throw new InvalidOperationException("A function changed the player's row while only reading.");
            await PlayerRows.SaveAsync(db, call.Player);
        }
        // Runs after the row is saved, and not at all if the work or the save throws.
        await call.RunLastAsync();
        return result;
    }
}
