using System.Text.Json.Nodes;

namespace Inkbrawl.Game.Tests.Backend;

public class SessionPricesTests
{
    private static SessionDataManager Store(int levelUpBase = 100, float levelUpMultiplier = 1.1f, float talentMultiplier = 1.5f)
    {
        var data = new SessionData();
        var prices = new JsonObject
        {
            ["BasePriceCoinsPerLevelUp"] = levelUpBase,
            ["MultiplierCoinsPerLevelUp"] = levelUpMultiplier,
            ["TalentUpCurrency"] = "GE",
            ["MultiplierPricePerTalentUp"] = talentMultiplier,
            ["BasePricePerTalentNormAtkDmgUp"] = 10,
            ["BasePricePerTalentSpecAtkDmgUp"] = 20,
            ["BasePricePerTalentCritChangeUp"] = 30,
            ["BasePricePerTalentSpellRegenUp"] = 40,
            ["AuraSkinGemsPrice"] = 15,
            ["SpellSkinGemsPrice"] = 25,
        };
        data.ReadGameSettings(CatalogJson.ToElement(new JsonObject
        {
            ["UserCurrencies"] = new JsonObject { ["Coins"] = 1000, ["Gems"] = 20 },
            ["PurchaseSettings"] = prices,
            ["HeroStatsVariants"] = new JsonObject { ["IncreaseHeroStatsPerLevelPercentage"] = 10 },
            ["NextComingHero"] = new JsonObject { ["HeroId"] = "nova", ["Picture"] = "heroes/nova.png" },
            ["ApplicationStrings"] = new JsonObject { ["Home"] = new JsonObject { ["DailyQuests"] = "Quests" } },
        }));
        return new SessionDataManager { sessionData = data };
    }

    [Fact]
    public void Game_settings_replace_balances_prices_tuning_announcement_and_texts()
    {
        var store = Store();
        Assert.Equal((1000, 20), (store.GetUserCoins(), store.GetUserGems()));
        Assert.Equal("GE", store.GetTalentUpCurrency());
        Assert.Equal(("nova", "heroes/nova.png"), (store.GetNextComingHero().HeroId, store.GetNextComingHero().GetNextComingHeroPicture()));
        Assert.Equal("Quests", Global.ApplicationStrings.Home.DailyQuests);
        Assert.Equal(10, store.sessionData.FightingManager.GetHeroStatsVariants().IncreaseHeroStatsPerLevelPercentage);
        store.RemoveCoins(1500);
        Assert.Equal(-500, store.GetUserCoins());
    }

    [Fact]
    public void A_settings_reply_that_fails_halfway_changes_nothing()
    {
        var store = Store();
        var broken = Json.Parse("{'UserCurrencies':{'Coins':5,'Gems':5},'PurchaseSettings':7}");
        Assert.ThrowsAny<Exception>(() => store.sessionData.ReadGameSettings(broken));
        Assert.Equal(1000, store.GetUserCoins());
    }

    [Theory]
    [InlineData(1, 1, 110)]
    [InlineData(2, 1, 120)]
    [InlineData(1, 2, 230)]
    [InlineData(7, 0, 0)]
    public void Level_up_prices_add_the_rounded_price_of_each_level_left(int level, int levelsToAdd, int expected) =>
        Assert.Equal(expected, Store().GetLevelsUpPrice(level, levelsToAdd));

    [Fact]
    public void Level_up_prices_over_several_levels_equal_the_sum_of_single_levels()
    {
        var store = Store(levelUpBase: 250, levelUpMultiplier: 1.17f);
        Assert.Equal(Enumerable.Range(4, 5).Sum(l => store.GetLevelsUpPrice(l, 1)), store.GetLevelsUpPrice(4, 5));
    }

    [Theory]
    [InlineData(25, 0.5f, 1, 10)] // x = 2.5 rounds to 2
    [InlineData(35, 0.5f, 1, 20)] // x = 3.5 rounds to 4
    public void Halfway_prices_round_to_the_even_neighbour(int levelUpBase, float multiplier, int level, int expected) =>
        Assert.Equal(expected, Store(levelUpBase, multiplier).GetLevelsUpPrice(level, 1));

    [Theory]
    [InlineData("NormAtkDmg", 0, 15)]
    [InlineData("SpecAtkDmg", 0, 30)]
    [InlineData("CritChance", 1, 70)]
    [InlineData("SpellRegen", 2, 135)]
    [InlineData("Luck", 3, 0)]
    public void Talent_prices_grow_with_the_step(string talent, int step, int expected) =>
        Assert.Equal(expected, Store().GetTalentUpPrice(step, talent));

    [Theory]
    [InlineData("Aura", 15)]
    [InlineData("Spell", 25)]
    [InlineData("Attack", 0)]
    public void Skin_prices_come_from_the_price_record(string skin, int expected) =>
        Assert.Equal(expected, Store().GetSkinPrice(skin));
}
