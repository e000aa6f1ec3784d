using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Players;
using Inkbrawl.Server.Protocol;

namespace Inkbrawl.Server.Functions;

public sealed class GetLevels(ContentJson json) : CloudFunction<NoArgs>
{
    public sealed record Result(RawJson EmbLevels, RawJson SwdLevels, RawJson BossesLevels, int EmberFall, int StarWarden, int Bosses);

    public override string Name => "getLevels";
    public override FunctionAccess Access => FunctionAccess.Reads;

    protected override NoArgs Parse(ArgumentReader args) => default;

    protected override async Task<object> RunAsync(FunctionCall call, NoArgs args)
    {
        var unlocked = await WorldRows.LoadAsync(call.Work, call.PlayerId);
        return new Result(
            json.Levels[ContentKeys.LevelWorld.EmberFall], json.Levels[ContentKeys.LevelWorld.StarWarden], json.Levels[ContentKeys.LevelWorld.Bosses],
            unlocked[ContentKeys.LevelWorld.EmberFall], unlocked[ContentKeys.LevelWorld.StarWarden], unlocked[ContentKeys.LevelWorld.Bosses]);
    }
}
