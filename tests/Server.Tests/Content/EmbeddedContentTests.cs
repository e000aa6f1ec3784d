using Inkbrawl.Server.Content;
using Inkbrawl.Server.Content.Model;

namespace Inkbrawl.Server.Tests.Content;

/// <summary>The title's own content keeps the rules the game and its economy are built on.</summary>
public sealed class EmbeddedContentTests
{
    private static readonly TitleContent Content = TitleContent.LoadEmbedded();

    [Fact]
    public void NewPlayersStartWithKajiAndTheStartingBalance()
    {
        Assert.Equal((1000, 20), (Content.Settings.StartingCoins, Content.Settings.StartingGems));
        Assert.Equal(("kaji", WireKeys.HeroType.EmberFall), (Content.StartingHero.Id, Content.StartingHero.Type));
        Assert.Equal(1, Content.StartingHero.Stats.Level);
    }

    [Theory]
    [InlineData(WireKeys.HeroType.EmberFall)]
    [InlineData(WireKeys.HeroType.StarWarden)]
    public void EachHeroWorldHasAtLeastSixHeroesOfEveryRarity(string heroType)
    {
        var heroes = Content.Heroes.Where(h => h.Type == heroType).ToList();
        Assert.True(heroes.Count >= 6, $"{heroes.Count} heroes of type {heroType}");
        Assert.Equal(WireKeys.Rarity.All.Order(), heroes.Select(h => h.Rarity).Distinct().Order());
    }

    [Fact]
    public void HeroNamesAreUnique()
    {
        Assert.Equal(Content.Heroes.Length, Content.Heroes.Select(h => h.Name).Distinct().Count());
    }

    [Fact]
    public void TheAnnouncedHeroIsACatalogHeroNotYetOwned()
    {
        var hero = Content.FindHero(Content.NextComingHeroId);
        Assert.NotNull(hero);
        Assert.NotEqual(Content.StartingHero.Id, hero.Id);
    }

    [Theory]
    [InlineData(WireKeys.LevelWorld.EmberFall, 20)]
    [InlineData(WireKeys.LevelWorld.StarWarden, 20)]
    [InlineData(WireKeys.LevelWorld.Bosses, 10)]
    public void WorldsHaveTheirLevelsWithEnemyLevelsThatNeverFall(string world, int count)
    {
        var levels = Content.LevelsOf(world);
        Assert.Equal(count, levels.Count);
        Assert.Equal(Enumerable.Range(0, count), levels.Select(l => l.Index));
        Assert.All(levels, l => Assert.Equal(world, l.World));
        Assert.All(levels.Zip(levels.Skip(1)), pair => Assert.True(pair.First.EnemyLevel <= pair.Second.EnemyLevel,
            $"{world}: \"{pair.Second.LevelName}\" (enemy level {pair.Second.EnemyLevel}) comes after level {pair.First.EnemyLevel}"));
        Assert.True(levels[^1].EnemyLevel > levels[0].EnemyLevel);
    }

    [Theory]
    [InlineData(WireKeys.LevelWorld.EmberFall)]
    [InlineData(WireKeys.LevelWorld.StarWarden)]
    public void HeroWorldsOpenWithOneLevelOneEnemyOfTheirOwnWorld(string world)
    {
        // A hero bought at level 1, the starter included, must be able to win the first fight of its world.
        var first = Content.LevelsOf(world)[0];
        Assert.Equal(1, first.EnemyLevel);
        var enemy = Assert.Single(first.Enemies);
        Assert.Equal(WireKeys.Rarity.Common, Content.HeroesById[enemy].Rarity);
        Assert.All(Content.LevelsOf(world).SelectMany(l => l.Enemies), id => Assert.Equal(world, Content.HeroesById[id].World));
    }

    [Fact]
    public void TheSecondWorldCanBeEnteredWithTheStartingCoins()
    {
        var cheapest = Content.Heroes.Where(h => h.Type == WireKeys.HeroType.StarWarden && h.Currency == WireKeys.Currency.Coins).Min(h => h.Price);
        Assert.True(cheapest <= Content.Settings.StartingCoins, $"the cheapest StarWarden hero costs {cheapest} coins");
    }

    [Fact]
    public void LaterLevelsPayMore()
    {
        foreach (var world in WireKeys.LevelWorld.All)
        {
            var levels = Content.LevelsOf(world);
            Assert.All(levels.Zip(levels.Skip(1)), pair =>
            {
                Assert.True(pair.First.RewardCoins <= pair.Second.RewardCoins, $"{world} {pair.Second.Index}: coins fall");
                Assert.True(pair.First.RewardExp <= pair.Second.RewardExp, $"{world} {pair.Second.Index}: experience falls");
            });
        }
    }

    [Fact]
    public void TheShopSellsThreeCoinPacksForGemsAndSixGemPacksForCoins()
    {
        var coinPacks = Content.ShopItems.Where(i => i.Type == WireKeys.ShopType.Coins).ToList();
        var gemPacks = Content.ShopItems.Where(i => i.Type == WireKeys.ShopType.Gems).ToList();
        Assert.Equal(WireKeys.ShopItemId.CoinPacks, coinPacks.Select(i => i.Id).Order());
        Assert.Equal(WireKeys.ShopItemId.GemPacks, gemPacks.Select(i => i.Id).Order());
        Assert.All(coinPacks, i => Assert.Equal(WireKeys.Currency.Gems, i.Currency));
        Assert.All(gemPacks, i => Assert.Equal(WireKeys.Currency.Coins, i.Currency));
        Assert.Equal(coinPacks.OrderBy(i => i.Id).Select(i => i.Quantity), coinPacks.Select(i => i.Quantity).Order());
        Assert.Equal(gemPacks.OrderBy(i => i.Id).Select(i => i.Quantity), gemPacks.Select(i => i.Quantity).Order());
    }

    [Fact]
    public void DailyFeaturesHaveSevenDaysSixSectorsAndOneQuestOfEachType()
    {
        Assert.Equal(7, Content.DailyCalendar.Days.Length);
        Assert.Equal(TimeSpan.FromHours(24), Content.DailyCalendar.Interval);
        Assert.Equal(WireKeys.WheelRewardId.All, Content.Wheel.Sectors.Select(s => s.Id));
        Assert.Equal(TimeSpan.FromHours(8), Content.Wheel.Interval);
        Assert.Equal(WireKeys.QuestType.All.Order(), Content.Quests.Select(q => q.Type).Order());
        // The last day is the big one, shown as a double reward.
        var last = Content.DailyCalendar.Days[^1];
        Assert.True(last.Coins > 0 && last.Gems > 0);
    }

    [Theory]
    [InlineData("EN", "Complete 3 other quests")]
    [InlineData("IT", "Completa 3 altre missioni")]
    public void BothLanguagesHaveEveryTextWithTheGoalInQuestDescriptions(string language, string completeThree)
    {
        var texts = Content.TextsFor(language);
        Assert.Equal(language, texts.Language);
        foreach (var (group, fields) in ApplicationStringsSchema.Groups)
            Assert.All(fields, field => Assert.False(string.IsNullOrWhiteSpace(texts.Text(group, field)), $"{group}.{field}"));
        Assert.Equal(completeThree, string.Format(texts.Text("DailyQuests", "CompleteQuests"), 3));
    }

    [Fact]
    public void ItalianTextsAreTranslatedWithTheirAccents()
    {
        var english = Content.TextsFor("EN");
        var italian = Content.TextsFor("IT");
        Assert.Equal("Probabilità di critico", italian.Text("Customize", "CritChance"));
        Assert.Equal("Un nuovo eroe è in arrivo!", italian.Text("NextComingHero", "Title"));
        var same = ApplicationStringsSchema.Groups
            .SelectMany(g => g.Fields.Select(f => (g.Group, Field: f)))
            .Where(t => english.Text(t.Group, t.Field) == italian.Text(t.Group, t.Field))
            .Select(t => $"{t.Group}.{t.Field}");
        // Names and loan words read the same in both languages; everything else is translated.
        Assert.Equal(["Catalog.CategoryEmberFall", "Customize.Bonus", "Game.PauseHome", "Settings.LblAudioOptionsTitle"], same);
    }

    [Theory]
    [InlineData("it", "IT")]
    [InlineData("EN", "EN")]
    [InlineData("FR", "EN")]
    [InlineData(null, "EN")]
    public void UnknownLanguagesFallBackToEnglish(string? asked, string served)
    {
        Assert.Equal(served, Content.TextsFor(asked).Language);
    }
}
