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
    private readonly Dictionary<string, ICloudFunction> byName = functions.ToDictionary(f => f.Name, StringComparer.Ordinal);

    public IReadOnlyCollection<string> Names => byName.Keys;

    public async Task<object> RunAsync(string playerId, string functionName, JsonElement? parameter, CancellationToken ct)
    {
        if (!byName.TryGetValue(functionName, out var function))
            throw ApiException.InvalidField("FunctionName", $"There is no function named '{functionName}'.");
        var work = function.Prepare(new ArgumentReader(parameter));
        Func<DbWork, Task<object>> unit = async db =>
        {
            var player = await PlayerRows.LoadAsync(db, playerId);
            return await work(new FunctionCall(db, player, clock.GetUtcNow()));
        };
        return function.Writes ? await database.WriteAsync(unit, ct) : await database.ReadAsync(unit, ct);
    }
}
