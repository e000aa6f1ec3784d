/*
 * Checks how `SessionData.ReadGameSettings` turns a settings reply into session state, without a
 * server or a running game. `Store` builds a complete reply as JSON, feeds it to a fresh
 * `SessionData` and wraps that in the manager whose getters the tests read. One test follows the
 * values through to those getters, the other sends a broken second reply over a good first one.
 */
using System.Text.Json.Nodes;
using Inkbrawl.Backend.Session;
using Inkbrawl.Backend.Session.Daily;
using Inkbrawl.Backend.Session.Strings;
using Inkbrawl.Backend.Text;
using Inkbrawl.Match.Combat;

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
        // The texts land in the static `Global`, not in the store, so they outlive this test's own
        // session data.
        Assert.Equal("Quests", Global.ApplicationStrings.Home.DailyQuests);
        Assert.Equal(10, store.sessionData.FightingManager.GetHeroStatsVariants().IncreaseHeroStatsPerLevelPercentage);
        // Spending is not clamped at zero: 1000 coins less 1500 leaves -500.
        store.RemoveCoins(1500);
        Assert.Equal(-500, store.GetUserCoins());
    }

    [Fact]
    public void A_settings_reply_that_fails_halfway_changes_nothing()
    {
        var store = Store();
        // The currencies are valid and come first, while the purchase settings are a number
        // instead of an object. Balances applied as they were read would already stand at 5 when
        // the failure comes.
        var broken = Json.Parse("{'UserCurrencies':{'Coins':5,'Gems':5},'PurchaseSettings':7}");
        Assert.ThrowsAny<Exception>(() => store.sessionData.ReadGameSettings(broken));
        Assert.Equal(1000, store.GetUserCoins());
    }
}
