/*
 * Checks how HeroesCatalog reads the backend's hero lists and what it answers afterwards. Load
 * builds a reply with CatalogJson and reads it into a new catalog, which each test then queries by
 * id or by world. Covered are the sorting into two worlds, prices, the merge of bought heroes, the
 * base hero computed from a levelled one, and the mark of the equipped hero. Reading must come
 * first, since the later calls work on the heroes it stored.
 */
using System.Text.Json.Nodes;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Match.Animators;
using Inkbrawl.Match.Combat;
using static Inkbrawl.Game.Tests.Backend.CatalogJson;

namespace Inkbrawl.Game.Tests.Backend;

public class HeroesCatalogTests
{
    private static HeroesCatalog Load(JsonObject[] heroes, params JsonObject[] bought)
    {
        // The constructor's dependency is null because reading and querying, as done here, do not
        // touch it.
        var catalog = new HeroesCatalog(null!);
        catalog.ReadCatalog(Result(heroes, bought));
        return catalog;
    }

    [Fact]
    public void Heroes_go_to_their_world_in_backend_order_and_other_classes_are_dropped()
    {
        // The class decides the world: nova goes to the other list, and coin1, whose class is no
        // hero class, appears in neither.
        var catalog = Load([Hero("kaji"), Hero("nova", "StarWardenHero"), Hero("coin1", "Coins"), Hero("ember", "EmberFallHero")]);
        Assert.Equal(["kaji", "ember"], catalog.GetEmbCatalog().Select(h => h.Id));
        Assert.Equal(["nova"], catalog.GetSwdCatalog().Select(h => h.Id));
        var kaji = catalog.GetHero("kaji")!;
        Assert.Equal(("EmberFallHero", "Name of kaji", "Rare", 120, 30), (kaji.Type, kaji.Name, kaji.Settings.Rarity, kaji.Stats.Atk, kaji.Stats.Def));
        Assert.Equal((10f, 20f, 5f, 8f), (kaji.Talents.NormAtkDmg, kaji.Talents.SpecAtkDmg, kaji.Talents.CritChance, kaji.Talents.SpellRegen));
        Assert.False(kaji.IsBought || kaji.IsEquipped);
    }

    /// <summary>
    /// Coins win only when their price is above 0; otherwise the gem price is taken, and a missing
    /// one counts as 0. So CO 0 with GE 7 gives 7 GE, and no prices at all give 0 GE.
    /// </summary>
    [Theory]
    [InlineData("{\"CO\":100,\"GE\":7}", 100, "CO")]
    [InlineData("{\"CO\":0,\"GE\":7}", 7, "GE")]
    [InlineData("{\"GE\":7}", 7, "GE")]
    [InlineData("{\"CO\":0}", 0, "GE")]
    [InlineData("{}", 0, "GE")]
    public void Prices_prefer_coins_and_fall_back_to_gems(string prices, int price, string currency)
    {
        var hero = Load([Hero("kaji", prices: JsonNode.Parse(prices)!.AsObject())]).GetHero("kaji")!;
        Assert.Equal((price, currency), (hero.Price, hero.Currency));
    }

    /// <summary>
    /// A half goes to the even neighbour, so 10.5 becomes 10 while 11.5 becomes 12.
    /// </summary>
    [Theory]
    [InlineData(10.5f, 10f)]
    [InlineData(11.5f, 12f)]
    [InlineData(10.4f, 10f)]
    public void Catalog_hit_points_round_half_to_even(float hp, float expected) =>
        Assert.Equal(expected, Load([Hero("kaji", hp: hp)]).GetHero("kaji")!.Stats.Hp);

    [Fact]
    public void Bought_heroes_merge_into_the_catalog_hero_whatever_the_case_and_spaces_of_their_ids()
    {
        // Both spellings reduce to the id "kaji" once trimmed and lower-cased, so the two entries
        // must end up as one hero.
        var catalog = Load([Hero("  KaJi "), Hero("nova", "StarWardenHero")], Bought("KAJI", hp: 10.5f));
        var kaji = Assert.Single(catalog.GetEmbCatalog());
        Assert.Equal("kaji", kaji.Id);
        Assert.True(kaji.IsBought);
        // Stats come from the bought entry, and its 10.5 hit points stay unrounded, unlike those
        // of a catalog entry.
        Assert.Equal((3, 40, 150, 10.5f, 35), (kaji.Stats.Level, kaji.Stats.Exp, kaji.Stats.Atk, kaji.Stats.Hp, kaji.Stats.Def));
        Assert.Equal(12f, kaji.Talents.NormAtkDmg);
        Assert.True(kaji.Skins.Aura);
        // Name and price are absent from the bought entry, so the catalog's values must remain
        // after the merge.
        Assert.Equal(("Name of KaJi", 100, "CO"), (kaji.Name, kaji.Price, kaji.Currency));
        Assert.False(catalog.GetHero("nova")!.IsBought);
    }

    /// <summary>
    /// The rows are a bought hero the catalog does not list, a missing Heroes list, custom data
    /// that is not JSON, and a bought list that is an object.
    /// </summary>
    [Theory]
    [InlineData("{'Heroes':[],'BoughtHeroes':[{'Id':'ghost'}]}", "ghost")]
    [InlineData("{'BoughtHeroes':[]}", "Heroes")]
    [InlineData("{'Heroes':[{'ItemId':'kaji','ItemClass':'EmberFallHero','CustomData':'not json'}],'BoughtHeroes':[]}", "invalid")]
    [InlineData("{'Heroes':[],'BoughtHeroes':{}}", "BoughtHeroes")]
    public void Unreadable_catalogs_fail_with_the_reason(string result, string mentioned)
    {
        var failure = Assert.ThrowsAny<Exception>(() => new HeroesCatalog(null!).ReadCatalog(Json.Parse(result)));
        Assert.Contains(mentioned, failure.Message);
    }

    [Fact]
    public void A_hero_listed_twice_cannot_be_merged()
    {
        // Both ids become "kaji", so the bought hero has two possible targets and the read must
        // fail rather than pick one.
        var failure = Assert.Throws<InvalidOperationException>(() => Load([Hero("kaji"), Hero("KAJI")], Bought("kaji")));
        Assert.Contains("more than once", failure.Message);
    }

    /// <summary>
    /// Attack is divided by the growth of the levels above 1: at level 3 with 10 percent, 120 × 100
    /// / (2 × 10 + 100) = 100, and 125 gives 104.17, stored as 104. At level 1 nothing is removed.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 120, 120)]
    [InlineData(3, 10, 120, 100)]
    [InlineData(3, 10, 125, 104)]
    public void Base_heroes_remove_the_level_growth_from_attack(int level, int growth, int atk, int expected)
    {
        var catalog = Load([Hero("kaji", level: level, atk: atk)]);
        var tuning = new HeroStatsVariants { IncreaseHeroStatsPerLevelPercentage = growth, IncreaseNormalAttackDamagePercentagePerLevel = 25 };
        var baseHero = catalog.GetBaseHero("kaji", tuning);
        var hero = catalog.GetHero("kaji")!;
        Assert.Equal((1, 0, expected), (baseHero.Stats.Level, baseHero.Stats.Exp, baseHero.Stats.Atk));
        // Normal attack damage uses its own growth of 25: at level 3, 10 × 100 / (2 × 25 + 100) is
        // about 6.67, and it is not rounded.
        Assert.Equal(10f * 100f / (25f * (level - 1) + 100f), baseHero.Talents.NormAtkDmg);
        // Skins are shared between the two heroes, so changing them on one changes both. The stats
        // are separate, which keeps the catalog hero at its level.
        Assert.Same(hero.Skins, baseHero.Skins);
        Assert.Equal(level, hero.Stats.Level);
        Assert.NotSame(hero, baseHero);
    }

    [Fact]
    public void Equipping_moves_the_single_mark_and_an_unknown_hero_clears_it()
    {
        var catalog = Load([Hero("kaji"), Hero("nova", "StarWardenHero")]);
        Assert.Same(catalog.GetHero("kaji"), catalog.EquipCurrentHero("kaji", "EmberFallHero"));
        Assert.Same(catalog.GetHero("nova"), catalog.EquipCurrentHero("nova", "StarWardenHero"));
        Assert.False(catalog.GetHero("kaji")!.IsEquipped);
        Assert.Same(catalog.GetHero("nova"), catalog.GetCurrentEquippedHero());

        // The id exists, but in the other world, so id and class must both match. The failed call
        // still removes the mark nova had.
        Assert.Null(catalog.EquipCurrentHero("nova", "EmberFallHero"));
        Assert.Null(catalog.GetCurrentEquippedHero());

        // Buying equips as well: kaji is marked here although no hero was equipped just before.
        var bought = catalog.BuyHero("kaji", "EmberFallHero")!;
        Assert.True(bought.IsBought && bought.IsEquipped);
    }
}
