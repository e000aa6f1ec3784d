using System.Text.Json.Serialization;
using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Protocol;
using Inkbrawl.Server.Standings;
using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Functions;

/// <summary>
/// A world's leaderboard: its best players by levels won, then total wins, up to "MaxResultsCount" (at most
/// <see cref="PageLimit"/>), and the caller's own standing wherever it lies. Only display names leave the server.
/// </summary>
public sealed class GetLeaderboard : CloudFunction<GetLeaderboard.Args>
{
    public const int PageLimit = 100;

    public sealed record Args(string World, int Count);

    public sealed record Result(
        [property: JsonPropertyName(FunctionResultKeys.LevelWorld)] string LevelWorld,
        [property: JsonPropertyName(FunctionResultKeys.Leaderboard)] List<Standing> Leaderboard,
        [property: JsonPropertyName(FunctionResultKeys.Player)] Standing? Player);

    public override string Name => CloudFunctionNames.GetLeaderboard;
    public override FunctionAccess Access => FunctionAccess.Reads;

    protected override Args Parse(ArgumentReader args) =>
        new(args.RequiredOneOf(FunctionArgumentKeys.LevelWorld, WireKeys.LevelWorld.All), args.OptionalInt(FunctionArgumentKeys.MaxResultsCount, 1, PageLimit, PageLimit));

    protected override IReadOnlyList<Statement> ReadsAhead(string playerId, Args args) =>
        [StandingsStore.TopQuery(args.World, args.Count), StandingsStore.OfPlayerQuery(args.World, playerId)];

    protected override async Task<object> RunAsync(FunctionCall call, Args args) =>
        new Result(args.World, await StandingsStore.TopAsync(call.Work, args.World, args.Count),
            await StandingsStore.OfPlayerAsync(call.Work, args.World, call.PlayerId));
}
