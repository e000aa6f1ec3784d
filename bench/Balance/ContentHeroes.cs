using System.Text.Json;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Match.Animators;
using Inkbrawl.Match.Combat;
using Inkbrawl.Match.Record;
using Inkbrawl.Server.Content;
using Inkbrawl.Server.Content.Model;

namespace Inkbrawl.Bench.Balance;

/// <summary>The server's content turned into the records the game fights with, the way the client reads them.</summary>
internal sealed class ContentHeroes(TitleContent content)
{
    public global::Inkbrawl.Match.Combat.HeroStatsVariants Tuning { get; } =
        JsonSerializer.Deserialize<global::Inkbrawl.Match.Combat.HeroStatsVariants>(content.Tuning.ToClientJson().ToJsonString())
        ?? throw new InvalidOperationException("the content has no combat tuning");

    /// <summary>The hero a new player would take into a world: the starting hero where it may fight, else the world's cheapest for coins.</summary>
    public HeroDefinition HeroFor(string world, string? heroId)
    {
        if (heroId is not null)
            return content.FindHero(heroId) ?? throw new ArgumentException($"no hero \"{heroId}\" in the content");
        if (content.StartingHero.MayFightIn(world))
            return content.StartingHero;
        return content.Heroes
            .Where(hero => hero.MayFightIn(world))
            .OrderBy(hero => hero.Currency == WireKeys.Currency.Coins ? 0 : 1)
            .ThenBy(hero => hero.Price)
            .First();
    }

    /// <summary>An owned hero at a level: its level-1 values grown as a level-up on the server grows them.</summary>
    public HeroCatalogElement Player(HeroDefinition hero, int level) =>
        Element(hero, hero.Stats.GrownTo(level, 0, content.Tuning), (float)hero.Stats.Hp, hero.Talents);

    /// <summary>An owned hero as the server keeps it, with its own level and talents.</summary>
    public HeroCatalogElement Player(Server.Players.OwnedHero owned)
    {
        var hero = content.FindHero(owned.Id) ?? throw new ArgumentException($"no hero \"{owned.Id}\" in the content");
        return Element(hero, owned.Stats, (float)hero.Stats.Hp, owned.Talents);
    }

    /// <summary>An enemy's level-1 record as the client's base-hero look-up gives it (catalog hit points rounded, then truncated).</summary>
    public HeroCatalogElement Enemy(string id)
    {
        var hero = content.FindHero(id) ?? throw new ArgumentException($"level enemy \"{id}\" is not in the content");
        var hp = MathF.Truncate((float)Math.Round(hero.Stats.Hp, MidpointRounding.ToEven));
        return Element(hero, hero.Stats, hp, hero.Talents);
    }

    private static HeroCatalogElement Element(HeroDefinition hero, HeroStats stats, float level1Hp, HeroTalents talents) => new()
    {
        Id = hero.Id,
        Type = hero.Type,
        Name = hero.Name,
        Currency = hero.Currency,
        Price = hero.Price,
        IsBought = true,
        Stats = new Stats
        {
            Level = stats.Level,
            Exp = stats.Exp,
            Atk = stats.Atk,
            Def = stats.Def,
            Hp = stats.Level == 1 ? level1Hp : stats.Hp,
        },
        Talents = new Talents
        {
            NormAtkDmg = talents.NormAtkDmg,
            SpecAtkDmg = talents.SpecAtkDmg,
            CritChance = talents.CritChance,
            SpellRegen = talents.SpellRegen,
        },
        Skins = new Skins { Aura = hero.Skins.Aura, Attack = hero.Skins.Attack, Spell = hero.Skins.Spell },
        Settings = new Settings { Rarity = hero.Rarity },
    };
}
