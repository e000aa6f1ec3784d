/*
 * Turns one cloud-function reply into two in-memory lists of heroes, one per world, and answers
 * lookups, purchases and equipping from them. LoadCatalog fetches the reply and passes it to
 * ReadCatalog, which fills the lists from the catalog items and then overlays the player's bought
 * heroes. Until that has run, lookups find nothing. The equip mark exists only as the IsEquipped
 * flag on the elements, so a reload drops it until a hero is equipped again.
 */
using System.Text.Json;
using Inkbrawl.Backend.Client;
using Inkbrawl.Match.Animators;
using Inkbrawl.Match.Combat;

namespace Inkbrawl.Backend.Catalog;

/// <summary>Every hero of both worlds, the player's bought heroes merged in, and the equip mark.</summary>
public sealed class HeroesCatalog
{
    private readonly PlayFabManager playFabManager;
    private List<HeroCatalogElement> emberFallHeroes = [];
    private List<HeroCatalogElement> starWardenHeroes = [];

    public HeroesCatalog(PlayFabManager playFabManager) => this.playFabManager = playFabManager;

    public void LoadCatalog(string catalogVersion, Action onSuccess, Action<PlayFabError> onFail) =>
        playFabManager.ExecuteCloudScript(
            CustomEnums.CloudScriptFunctions.GetHeroesCatalog,
            new HeroesCatalogArgument(catalogVersion),
            result =>
            {
                // Reading comes before onSuccess, so a reply that cannot be read throws here and
                // is not reported as a success.
                ReadCatalog(result.FunctionResult);
                onSuccess();
            },
            onFail);

    /// <summary>Rebuilds both lists from a "getHeroesCatalog" result; throws on anything it cannot read.</summary>
    public void ReadCatalog(JsonElement? functionResult)
    {
        // Parsed before the lists are replaced, so an unreadable hero array leaves the previous
        // catalog in place.
        var items = CloudResultReader.GetRecord<List<CatalogItem>>(functionResult, FunctionResultKeys.Heroes);
        emberFallHeroes = [];
        starWardenHeroes = [];
        foreach (var item in items)
        {
            var hero = ToElement(item);
            // An item whose class is neither world is dropped without an error, but ToElement has
            // already parsed its custom data, so bad data in it still fails the load.
            WorldList(hero.Type)?.Add(hero);
        }

        // Holds the same element objects as the two lists, so it only serves to search both worlds
        // at once.
        var snapshot = emberFallHeroes.Concat(starWardenHeroes).ToList();
        foreach (var bought in CloudResultReader.GetRecord<List<BoughtHero>>(functionResult, FunctionResultKeys.BoughtHeroes))
            MergeBought(bought, snapshot);
    }

    private static HeroCatalogElement ToElement(CatalogItem item)
    {
        // Missing custom data becomes an empty text, which BackendJson.Read rejects, so an item
        // without it fails the whole load.
        var data = BackendJson.Read<HeroCustomData>(item.CustomData ?? "");
        var (price, currency) = CatalogPrice.Of(item);
        // Hit points become whole here, with halves going to the even neighbour: 10.5 gives 10 and
        // 11.5 gives 12.
        return new HeroCatalogElement
        {
            Id = NormaliseId(item.ItemId),
            Type = item.ItemClass,
            Name = item.DisplayName,
            Currency = currency,
            Price = price,
            Stats = new Stats
            {
                Level = data.Stats.Level,
                Exp = data.Stats.Exp,
                Atk = data.Stats.Atk,
                Hp = MathF.Round(data.Stats.Hp, MidpointRounding.ToEven),
                Def = data.Stats.Def,
            },
            Talents = data.Talents.Copy(),
            Skins = data.Skins.Copy(),
            Settings = data.Settings.Copy(),
        };
    }

    private void MergeBought(BoughtHero bought, List<HeroCatalogElement> snapshot)
    {
        var id = NormaliseId(bought.Id);
        // A bought hero carries no type, so the search over both worlds supplies it and also
        // demands that the id is unique across them. The type comes from an element already in a
        // world list, so WorldList cannot return null on the next line.
        var type = SingleWithId(snapshot, id).Type;
        var hero = SingleWithId(WorldList(type)!, id);
        hero.Id = id;
        // Replaces the catalog's base values with the player's own; bought hit points are kept as
        // sent, without the rounding ToElement does. Name, price and settings stay those of the
        // catalog.
        hero.Stats = bought.Stats.Copy();
        hero.Talents = bought.Talents.Copy();
        hero.Skins = bought.Skins.Copy();
        hero.IsBought = true;
    }

    private static HeroCatalogElement SingleWithId(List<HeroCatalogElement> heroes, string id)
    {
        // Two matches are enough to tell a unique id from a repeated one.
        var matches = heroes.Where(h => h.Id == id).Take(2).ToList();
        return matches.Count switch
        {
            1 => matches[0],
            0 => throw new InvalidOperationException($"The bought hero \"{id}\" is not in the catalog."),
            _ => throw new InvalidOperationException($"The catalog lists the hero \"{id}\" more than once."),
        };
    }

    /// <summary>
    /// Catalog and bought ids both pass through here so that they match: " Hero-A " becomes
    /// "hero-a". GetHero and EquipCurrentHero compare ids exactly as given, so their callers must
    /// pass this form.
    /// </summary>
    private static string NormaliseId(string id) => id.ToLowerInvariant().Trim();

    private List<HeroCatalogElement>? WorldList(string heroType) => heroType switch
    {
        CustomEnums.HeroType.EmberFallHero => emberFallHeroes,
        CustomEnums.HeroType.StarWardenHero => starWardenHeroes,
        _ => null,
    };

    public HeroCatalogElement? GetHero(string heroId) =>
        emberFallHeroes.Find(h => h.Id == heroId) ?? starWardenHeroes.Find(h => h.Id == heroId);

    /// <summary>A level-1 copy of a catalog hero; the catalog is not changed.</summary>
    public HeroCatalogElement GetBaseHero(string heroId, HeroStatsVariants heroStatsVariants)
    {
        var hero = GetHero(heroId) ?? throw new InvalidOperationException($"The hero \"{heroId}\" is not in the catalog.");
        // Stats are divided by their growth since level 1. At level 5 with 10 percent per level
        // the divisor is 4 * 10 + 100 = 140, so an attack of 140 goes back to 100. At level 1 the
        // divisor is 100 and only a fraction would be lost.
        var levelsAbove = hero.Stats.Level - 1;
        float Stat(float value) => MathF.Truncate(value * 100f / (levelsAbove * heroStatsVariants.IncreaseHeroStatsPerLevelPercentage + 100));
        // The same reversal with a separate rate per talent, but the fraction is kept: 22 at level
        // 3 with a rate of 5 gives 2200 / 110 = 20.
        float Talent(float value, float rate) => value * 100f / (rate * levelsAbove + 100f);

        // Stats and Talents are new objects, while Skins and Settings are shared with the catalog
        // hero, so a write to those reaches the catalog. IsBought and IsEquipped stay false.
        return new HeroCatalogElement
        {
            Id = hero.Id,
            Type = hero.Type,
            Name = hero.Name,
            Currency = hero.Currency,
            Price = hero.Price,
            Stats = new Stats { Level = 1, Exp = 0, Atk = (int)Stat(hero.Stats.Atk), Hp = Stat(hero.Stats.Hp), Def = (int)Stat(hero.Stats.Def) },
            Talents = new Talents
            {
                NormAtkDmg = Talent(hero.Talents.NormAtkDmg, heroStatsVariants.IncreaseNormalAttackDamagePercentagePerLevel),
                SpecAtkDmg = Talent(hero.Talents.SpecAtkDmg, heroStatsVariants.IncreaseSpecialAttackDamagePercentagePerLevel),
                CritChance = Talent(hero.Talents.CritChance, heroStatsVariants.IncreaseCriticalChancePercentagePerLevel),
                SpellRegen = Talent(hero.Talents.SpellRegen, heroStatsVariants.IncreaseSpellRegenPerHitPercentagePerLevel),
            },
            Skins = hero.Skins,
            Settings = hero.Settings,
        };
    }

    public HeroCatalogElement? GetCurrentEquippedHero() =>
        emberFallHeroes.Find(h => h.IsEquipped) ?? starWardenHeroes.Find(h => h.IsEquipped);

    /// <summary>Moves the equip mark to the hero; when it is not in the named world no hero stays equipped.</summary>
    public HeroCatalogElement? EquipCurrentHero(string heroId, string heroType)
    {
        var previous = GetCurrentEquippedHero();
        // The list pattern accepts exactly one match, so a repeated id counts as not found, as
        // does an unknown world.
        var found = WorldList(heroType)?.Where(h => h.Id == heroId).Take(2).ToList() is [var only] ? only : null;
        // Clearing comes before setting, so equipping the hero that already has the mark leaves it
        // equipped.
        if (previous is not null)
            previous.IsEquipped = false;
        if (found is not null)
            found.IsEquipped = true;
        return found;
    }

    public HeroCatalogElement? BuyHero(string heroId, string heroType)
    {
        // Buying also equips. When the hero is not found the result is null, and the previous hero
        // has already lost its mark.
        var hero = EquipCurrentHero(heroId, heroType);
        if (hero is not null)
            hero.IsBought = true;
        return hero;
    }

    /// <summary>
    /// The live list, not a copy. ReadCatalog and ResetCatalogs put a new list in its place, so a
    /// reference kept across them shows the old heroes.
    /// </summary>
    public List<HeroCatalogElement> GetEmbCatalog() => emberFallHeroes;

    public List<HeroCatalogElement> GetSwdCatalog() => starWardenHeroes;

    public void ResetCatalogs()
    {
        emberFallHeroes = [];
        starWardenHeroes = [];
    }
}
