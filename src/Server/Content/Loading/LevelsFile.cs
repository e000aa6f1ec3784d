using Inkbrawl.Server.Content.Model;

namespace Inkbrawl.Server.Content.Loading;

/// <summary>The shape of levels.json: one list per world, in play order.</summary>
internal sealed record LevelsFile(
    IReadOnlyList<LevelDefinition> EmberFall,
    IReadOnlyList<LevelDefinition> StarWarden,
    IReadOnlyList<LevelDefinition> Bosses)
{
    public IEnumerable<(string World, IReadOnlyList<LevelDefinition> Levels)> Worlds =>
    [
        (WireKeys.LevelWorld.EmberFall, EmberFall),
        (WireKeys.LevelWorld.StarWarden, StarWarden),
        (WireKeys.LevelWorld.Bosses, Bosses),
    ];
}
