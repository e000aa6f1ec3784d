/*
 * Checks the values of the shipped content rather than the loader: starting balance, heroes, level
 * curves, shop, daily features and texts. All tests read one TitleContent, loaded once into a
 * static field, and compare it with literal numbers or with the lists in WireKeys and
 * ApplicationStringsSchema. A deliberate change of content, such as another level or a new
 * starting balance, has to be made here too.
 */
using Inkbrawl.Server.Content;
using Inkbrawl.Server.Content.Model;

namespace Inkbrawl.Server.Tests.Content;

/// <summary>The title's own content keeps the rules the game and its economy are built on.</summary>
public sealed class EmbeddedContentTests
{
    private static readonly TitleContent Content = TitleContent.LoadEmbedded();

    [Fact]
    public void New_players_start_with_kaji_and_the_starting_balance()
    {
        Assert.Equal((1000, 20), (Content.Settings.StartingCoins, Content.Settings.StartingGems));
        Assert.Equal(("kaji", WireKeys.HeroType.EmberFall), (Content.StartingHero.Id, Content.StartingHero.Type));
        Assert.Equal(1, Content.StartingHero.Stats.Level);
    }

    [Theory]
    [InlineData(WireKeys.HeroType.EmberFall)]
    [InlineData(WireKeys.HeroType.StarWarden)]
    public void Each_hero_world_has_at_least_six_heroes_of_every_rarity(string heroType)
    {
        var heroes = Content.Heroes.Where(h => h.Type == heroType).ToList();
        Assert.True(heroes.Count >= 6, $"{heroes.Count} heroes of type {heroType}");
        // Six is the minimum for the whole world; each rarity needs only one hero. Comparing the
        // sorted distinct values with the full list fails on a rarity that is absent as well as on
        // one that is unknown.
        Assert.Equal(WireKeys.Rarity.All.Order(), heroes.Select(h => h.Rarity).Distinct().Order());
    }

    [Fact]
    public void Hero_names_are_unique()
    {
        Assert.Equal(Content.Heroes.Length, Content.Heroes.Select(h => h.Name).Distinct().Count());
    }

    [Fact]
    public void The_announced_hero_is_a_catalog_hero_not_yet_owned()
    {
        var hero = Content.FindHero(Content.NextComingHeroId);
        Assert.NotNull(hero);
        Assert.NotEqual(Content.StartingHero.Id, hero.Id);
    }

    [Theory]
    [InlineData(WireKeys.LevelWorld.EmberFall, 20)]
    [InlineData(WireKeys.LevelWorld.StarWarden, 20)]
    [InlineData(WireKeys.LevelWorld.Bosses, 10)]
    public void Worlds_have_their_levels_with_enemy_levels_that_never_fall(string world, int count)
    {
        var levels = Content.LevelsOf(world);
        Assert.Equal(count, levels.Count);
        // Index must count from 0 without gaps, in list order.
        Assert.Equal(Enumerable.Range(0, count), levels.Select(l => l.Index));
        Assert.All(levels, l => Assert.Equal(world, l.World));
        // Zipping the list with itself shifted by one pairs each level with the next: enemy levels
        // 1, 1, 2 give (1, 1) and (1, 2). Equal neighbours pass, a drop fails.
        Assert.All(levels.Zip(levels.Skip(1)), pair => Assert.True(pair.First.EnemyLevel <= pair.Second.EnemyLevel,
            $"{world}: \"{pair.Second.LevelName}\" (enemy level {pair.Second.EnemyLevel}) comes after level {pair.First.EnemyLevel}"));
        // The pair check alone would accept a world that stays flat, so the last level must be
        // harder than the first.
        Assert.True(levels[^1].EnemyLevel > levels[0].EnemyLevel);
    }

    [Theory]
    [InlineData(WireKeys.LevelWorld.EmberFall)]
    [InlineData(WireKeys.LevelWorld.StarWarden)]
    public void Hero_worlds_open_with_one_level_one_enemy_of_their_own_world(string world)
    {
        // A hero bought at level 1, the starter included, must be able to win the first fight of its world.
        var first = Content.LevelsOf(world)[0];
        Assert.Equal(1, first.EnemyLevel);
        var enemy = Assert.Single(first.Enemies);
        Assert.Equal(WireKeys.Rarity.Common, Content.HeroesById[enemy].Rarity);
        // Covers the enemies of all levels of the world, not just the first one.
        Assert.All(Content.LevelsOf(world).SelectMany(l => l.Enemies), id => Assert.Equal(world, Content.HeroesById[id].World));
    }

    [Fact]
    public void The_second_world_can_be_entered_with_the_starting_coins()
    {
        // Heroes priced in gems are left out because the limit is the starting coins.
        var cheapest = Content.Heroes.Where(h => h.Type == WireKeys.HeroType.StarWarden && h.Currency == WireKeys.Currency.Coins).Min(h => h.Price);
        Assert.True(cheapest <= Content.Settings.StartingCoins, $"the cheapest StarWarden hero costs {cheapest} coins");
    }

    [Fact]
    public void Later_levels_pay_more()
    {
        foreach (var world in WireKeys.LevelWorld.All)
        {
            var levels = Content.LevelsOf(world);
            Assert.All(levels.Zip(levels.Skip(1)), pair =>
            {
                // Equal rewards pass; only a drop from one level to the next fails.
                Assert.True(pair.First.RewardCoins <= pair.Second.RewardCoins, $"{world} {pair.Second.Index}: coins fall");
                Assert.True(pair.First.RewardExp <= pair.Second.RewardExp, $"{world} {pair.Second.Index}: experience falls");
            });
        }
    }

    [Fact]
    public void The_shop_sells_three_coin_packs_for_gems_and_six_gem_packs_for_coins()
    {
        var coinPacks = Content.ShopItems.Where(i => i.Type == WireKeys.ShopType.Coins).ToList();
        var gemPacks = Content.ShopItems.Where(i => i.Type == WireKeys.ShopType.Gems).ToList();
        Assert.Equal(WireKeys.ShopItemId.CoinPacks, coinPacks.Select(i => i.Id).Order());
        Assert.Equal(WireKeys.ShopItemId.GemPacks, gemPacks.Select(i => i.Id).Order());
        Assert.All(coinPacks, i => Assert.Equal(WireKeys.Currency.Gems, i.Currency));
        Assert.All(gemPacks, i => Assert.Equal(WireKeys.Currency.Coins, i.Currency));
        // The quantities in id order must already be in rising order, so a higher id never holds
        // less. Quantities of 10, 30, 20 for coin1 to coin3 would fail against 10, 20, 30.
        Assert.Equal(coinPacks.OrderBy(i => i.Id).Select(i => i.Quantity), coinPacks.Select(i => i.Quantity).Order());
        Assert.Equal(gemPacks.OrderBy(i => i.Id).Select(i => i.Quantity), gemPacks.Select(i => i.Quantity).Order());
    }

    [Fact]
    public void Daily_features_have_seven_days_six_sectors_and_one_quest_of_each_type()
    {
        Assert.Equal(7, Content.DailyCalendar.Days.Length);
        Assert.Equal(TimeSpan.FromHours(24), Content.DailyCalendar.Interval);
        // Compared unsorted, as the order of the sectors is part of the rule. The quest types
        // below are sorted first, so quests may stand in any order.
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
    public void Both_languages_have_every_text_with_the_goal_in_quest_descriptions(string language, string completeThree)
    {
        var texts = Content.TextsFor(language);
        Assert.Equal(language, texts.Language);
        foreach (var (group, fields) in ApplicationStringsSchema.Groups)
            Assert.All(fields, field => Assert.False(string.IsNullOrWhiteSpace(texts.Text(group, field)), $"{group}.{field}"));
        // Filling in the goal shows that the placeholder sits where the sentence needs it.
        Assert.Equal(completeThree, string.Format(texts.Text("DailyQuests", "CompleteQuests"), 3));
    }

    [Fact]
    public void Italian_texts_are_translated_with_their_accents()
    {
        var english = Content.TextsFor("EN");
        var italian = Content.TextsFor("IT");
        Assert.Equal("Probabilità di critico", italian.Text("Customize", "CritChance"));
        Assert.Equal("Un nuovo eroe è in arrivo!", italian.Text("NextComingHero", "Title"));
        // Collects, in schema order, the fields whose text is identical in both languages. The
        // list below is exact in both directions: a new untranslated text fails, and so does
        // giving a listed one its own translation.
        var same = ApplicationStringsSchema.Groups
            .SelectMany(g => g.Fields.Select(f => (g.Group, Field: f)))
            .Where(t => english.Text(t.Group, t.Field) == italian.Text(t.Group, t.Field))
            .Select(t => $"{t.Group}.{t.Field}");
        // Names and loan words read the same in both languages; everything else is translated.
        Assert.Equal(["Catalog.CategoryEmberFall", "Customize.Bonus", "Game.PauseHome", "Settings.LblAudioOptionsTitle"], same);
    }

    /// <summary>
    /// The lookup ignores case for "it" and answers both an unsupported language and null with
    /// English instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("it", "IT")]
    [InlineData("EN", "EN")]
    [InlineData("FR", "EN")]
    [InlineData(null, "EN")]
    public void Unknown_languages_fall_back_to_english(string? asked, string served)
    {
        Assert.Equal(served, Content.TextsFor(asked).Language);
    }
}
