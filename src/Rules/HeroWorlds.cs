namespace Inkbrawl.Rules;

/// <summary>Which level worlds a hero fights in: the world of its hero type, and the boss world.</summary>
public static class HeroWorlds
{
    /// <summary>The level world of a hero type; "" for a type of no world.</summary>
    public static string HomeWorldOf(string? heroType) => heroType switch
    {
        WireKeys.HeroType.EmberFall => WireKeys.LevelWorld.EmberFall,
        WireKeys.HeroType.StarWarden => WireKeys.LevelWorld.StarWarden,
        _ => "",
    };

    /// <summary>Whether a hero of the type (null: no hero chosen) may fight the levels of a world.</summary>
    public static bool MayFightIn(string? heroType, string levelWorld) =>
        levelWorld == WireKeys.LevelWorld.Bosses || (levelWorld.Length > 0 && levelWorld == HomeWorldOf(heroType));
}
