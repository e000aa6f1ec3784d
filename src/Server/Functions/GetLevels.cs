/*
 * Answers with the levels of the three worlds and how far the player has unlocked each. The level
 * lists are ready JSON from ContentJson, while the unlock numbers are loaded from the player's
 * world rows.
 */
using System.Text.Json.Serialization;
using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Players;
using Inkbrawl.Server.Protocol;
using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Functions;

public sealed class GetLevels(ContentJson json) : CloudFunction<NoArgs>
{
    /// <summary>
    /// Each world appears twice under different keys: its level list under a LevelListKey and its
    /// unlock number under the LevelWorld name.
    /// </summary>
    public sealed record Result(
        [property: JsonPropertyName(WireKeys.LevelListKey.EmberFall)] RawJson EmbLevels,
        [property: JsonPropertyName(WireKeys.LevelListKey.StarWarden)] RawJson SwdLevels,
        [property: JsonPropertyName(WireKeys.LevelListKey.Bosses)] RawJson BossesLevels,
        [property: JsonPropertyName(WireKeys.LevelWorld.EmberFall)] int EmberFall,
        [property: JsonPropertyName(WireKeys.LevelWorld.StarWarden)] int StarWarden,
        [property: JsonPropertyName(WireKeys.LevelWorld.Bosses)] int Bosses);

    public override string Name => CloudFunctionNames.GetLevels;
    public override FunctionAccess Access => FunctionAccess.Reads;

    protected override NoArgs Parse(ArgumentReader args) => default;

    protected override IReadOnlyList<Statement> ReadsAhead(string playerId, NoArgs args) =>
        [WorldRows.LoadQuery(playerId)];

    protected override async Task<object> RunAsync(FunctionCall call, NoArgs args)
    {
        // The numbers are level indexes counted from zero: InitUserInternalData stores 0 for the
        // first level, and a GameWon that unlocks the next one stores 1.
        var unlocked = await WorldRows.LoadAsync(call.Work, call.PlayerId);
        return new Result(
            json.Levels[WireKeys.LevelWorld.EmberFall], json.Levels[WireKeys.LevelWorld.StarWarden], json.Levels[WireKeys.LevelWorld.Bosses],
            unlocked[WireKeys.LevelWorld.EmberFall], unlocked[WireKeys.LevelWorld.StarWarden], unlocked[WireKeys.LevelWorld.Bosses]);
    }
}
