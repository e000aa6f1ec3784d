using System.Text.Json.Nodes;

namespace Inkbrawl.Server.Content.Model;

/// <summary>A hero's level, experience and fighting values; <c>Hp</c> is a float, the rest integers, as the client reads them.</summary>
public sealed record HeroStats(int Level, int Exp, int Atk, float Hp, int Def)
{
    /// <summary>These level-1 values grown to <paramref name="level"/> by the level-up growth, with the given experience.</summary>
    public HeroStats GrownTo(int level, int exp, HeroStatsVariants tuning) =>
        new HeroStats(level, exp, tuning.ValueAtLevel(Atk, level), tuning.ValueAtLevel(Hp, level), tuning.ValueAtLevel(Def, level));

    public JsonObject ToClientJson() => new()
    {
        ["Level"] = Level,
        ["Exp"] = Exp,
        ["Atk"] = Atk,
        ["Hp"] = Hp,
        ["Def"] = Def,
    };
}
