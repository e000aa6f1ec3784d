/*
 * Breaks copies of the title's content files on disk and checks which problems the loader reports.
 * Single breaks sit in the Breaks table, whose names feed one theory; the facts cover a repeated
 * key, several broken files at once and an untouched copy. Each test makes its own ContentFixture,
 * changes files in that temporary folder through Edit or directly, and only then loads it, because
 * the loader is given nothing but the folder. The tests share just the static table, and its edits
 * act on a tree parsed afresh for each run, so one case cannot spoil another.
 */
using System.Text.Json.Nodes;
using Inkbrawl.Server.Content.Loading;

namespace Inkbrawl.Server.Tests.Content;

public sealed class BrokenContentTests
{
    /// <summary>
    /// Finds a hero by its exact, case-sensitive id. Single throws when the id is absent or held
    /// twice, so a case whose hero has left the catalog fails at the edit instead of running on
    /// unbroken content. An edit that renames a hero has to look it up under the old id first.
    /// </summary>
    private static JsonNode Hero(JsonNode heroes, string id) => heroes.AsArray().Single(h => (string?)h!["Id"] == id)!;

    /// <summary>
    /// Returns the live node inside the parsed shop tree, not a copy, so a property set on it is
    /// what Edit writes back to the file.
    /// </summary>
    private static JsonNode Item(JsonNode shop, string id) => shop.AsArray().Single(i => (string?)i!["Id"] == id)!;

    /// <summary>
    /// Maps a case name to the file to edit, the edit, and the start of the expected problem. That
    /// problem may name another file: removing kaji from heroes.json is reported against
    /// settings.json. Positions are counted in two ways: h[2] is "hero #3" and Days[2] is "day 3",
    /// but levels keep their index from 0. Talent limits span 20 steps, so 0..30 means 1.5 a step
    /// and 30.5 lies just outside. Names must be unique, since this initializer lets a later entry
    /// replace an earlier one without an error.
    /// </summary>
    private static readonly Dictionary<string, (string File, Action<JsonNode> Edit, string ExpectedProblem)> Breaks = new()
    {
        ["enemy not in catalog"] = (ContentFiles.Levels, l => l["EmberFall"]![0]!["Enemies"]![0] = "nobody", "levels.json: EmberFall level 0: enemy \"nobody\" is not a catalog hero"),
        ["enemy in upper case"] = (ContentFiles.Levels, l => l["Bosses"]![0]!["Enemies"]![0] = "Vesk", "levels.json: Bosses level 0: enemy \"Vesk\" is not a catalog hero"),
        ["seven enemies"] = (ContentFiles.Levels, l => l["StarWarden"]![3]!["Enemies"] = new JsonArray("lumo", "lumo", "lumo", "lumo", "lumo", "lumo", "lumo"), "levels.json: StarWarden level 3: 7 enemies, expected 1..6"),
        ["no enemies"] = (ContentFiles.Levels, l => l["StarWarden"]![3]!["Enemies"] = new JsonArray(), "levels.json: StarWarden level 3: 0 enemies, expected 1..6"),
        ["enemy list null"] = (ContentFiles.Levels, l => l["EmberFall"]![4]!["Enemies"] = null, "levels.json: The JSON value could not be converted to System.Collections.Immutable.ImmutableArray"),
        ["enemy id null"] = (ContentFiles.Levels, l => l["EmberFall"]![4]!["Enemies"]![0] = null, "levels.json: EmberFall level 4: an enemy id is null"),
        ["hero null"] = (ContentFiles.Heroes, h => h[2] = null, "heroes.json: hero #3 is null"),
        ["enemy level 0"] = (ContentFiles.Levels, l => l["EmberFall"]![0]!["EnemyLevel"] = 0, "levels.json: EmberFall level 0: enemy level 0 is outside 1..99"),
        ["enemy level 100"] = (ContentFiles.Levels, l => l["EmberFall"]![0]!["EnemyLevel"] = 100, "levels.json: EmberFall level 0: enemy level 100 is outside 1..99"),
        ["world null"] = (ContentFiles.Levels, l => l["StarWarden"] = null, "levels.json: The constructor parameter 'StarWarden' on type 'Inkbrawl.Server.Content.Loading.LevelsFile' doesn't allow null values"),
        ["empty world"] = (ContentFiles.Levels, l => l["Bosses"] = new JsonArray(), "levels.json: Bosses has no levels"),
        ["level name twice"] = (ContentFiles.Levels, l => l["EmberFall"]![1]!["LevelName"] = (string?)l["EmberFall"]![0]!["LevelName"], "levels.json: EmberFall level 1: the name \"Cinder Gate\" is used twice in EmberFall"),
        ["level pays no coins"] = (ContentFiles.Levels, l => l["EmberFall"]![2]!["RewardCoins"] = 0, "levels.json: EmberFall level 2: RewardCoins must be positive, not 0"),
        ["hero id in upper case"] = (ContentFiles.Heroes, h => Hero(h, "tovra")["Id"] = "Tovra", "heroes.json: hero \"Tovra\": the id must be lower case"),
        ["hero id padded"] = (ContentFiles.Heroes, h => Hero(h, "tovra")["Id"] = " tovra", "heroes.json: hero \" tovra\": the id must be lower case"),
        ["hero id twice"] = (ContentFiles.Heroes, h => Hero(h, "tovra")["Id"] = "kaji", "heroes.json: hero \"kaji\": the id is used twice"),
        ["rarity missing in a world"] = (ContentFiles.Heroes, h => Hero(h, "solenne")["Rarity"] = "Epic", "heroes.json: no StarWardenHero of rarity Legendary"),
        ["unknown rarity"] = (ContentFiles.Heroes, h => Hero(h, "lumo")["Rarity"] = "Mythic", "heroes.json: hero \"lumo\": unknown rarity \"Mythic\""),
        ["unknown hero type"] = (ContentFiles.Heroes, h => Hero(h, "lumo")["Type"] = "MoonHero", "heroes.json: hero \"lumo\": unknown type \"MoonHero\""),
        ["hero price 0"] = (ContentFiles.Heroes, h => Hero(h, "vesk")["Price"] = 0, "heroes.json: hero \"vesk\": the price must be positive, not 0"),
        ["hero currency unknown"] = (ContentFiles.Heroes, h => Hero(h, "vesk")["Currency"] = "GOLD", "heroes.json: hero \"vesk\": unknown currency \"GOLD\""),
        ["hero level 100"] = (ContentFiles.Heroes, h => Hero(h, "ulda")["Stats"]!["Level"] = 100, "heroes.json: hero \"ulda\": level 100 is outside 1..99"),
        ["experience beyond the level"] = (ContentFiles.Heroes, h => Hero(h, "ulda")["Stats"]!["Exp"] = 6, "heroes.json: hero \"ulda\": experience 6 does not belong to level 1"),
        ["fractional hit points"] = (ContentFiles.Heroes, h => Hero(h, "ulda")["Stats"]!["Hp"] = 120.5, "heroes.json: hero \"ulda\": Hp must be a positive whole number, not 120.5"),
        ["defence 0"] = (ContentFiles.Heroes, h => Hero(h, "ulda")["Stats"]!["Def"] = 0, "heroes.json: hero \"ulda\": Def must be positive, not 0"),
        ["talent past 20 steps"] = (ContentFiles.Heroes, h => Hero(h, "ignaru")["Talents"]!["CritChance"] = 30.5, "heroes.json: hero \"ignaru\": talent CritChance 30.5 is outside 0..30 (20 steps)"),
        ["negative talent"] = (ContentFiles.Heroes, h => Hero(h, "ignaru")["Talents"]!["SpellRegen"] = -5, "heroes.json: hero \"ignaru\": talent SpellRegen -5 is outside 0..100 (20 steps)"),
        ["name outside the font"] = (ContentFiles.Heroes, h => Hero(h, "lumo")["Name"] = "Lumo\u2605", "heroes.json: hero \"lumo\": the name holds the character U+2605"),
        ["unknown shop item"] = (ContentFiles.Shop, s => Item(s, "gem6")["Id"] = "gem7", "shop.json: item \"gem7\": unknown id"),
        ["coin pack priced in coins"] = (ContentFiles.Shop, s => Item(s, "coin2")["Currency"] = "CO", "shop.json: item \"coin2\": the price currency must be \"GE\", not \"CO\""),
        ["gem pack of the wrong type"] = (ContentFiles.Shop, s => Item(s, "gem2")["Type"] = "Coins", "shop.json: item \"gem2\": the type must be \"Gems\", not \"Coins\""),
        ["empty pack"] = (ContentFiles.Shop, s => Item(s, "coin1")["Quantity"] = 0, "shop.json: item \"coin1\": the quantity must be positive, not 0"),
        ["coins out of nothing"] = (ContentFiles.Shop, s => Item(s, "gem1")["Price"] = 100, "shop.json: buying gems with \"gem1\" and selling them with \"coin3\" earns coins out of nothing"),
        ["six calendar days"] = (ContentFiles.Daily, d => d["Days"]!.AsArray().RemoveAt(6), "daily.json: 6 days, expected 7"),
        ["day without reward"] = (ContentFiles.Daily, d => d["Days"]![2] = new JsonObject { ["Coins"] = 0, ["Gems"] = 0 }, "daily.json: day 3: rewards nothing"),
        ["negative reward"] = (ContentFiles.Daily, d => d["Days"]![0]!["Coins"] = -100, "daily.json: day 1: coins and gems must not be negative"),
        ["no waiting between rewards"] = (ContentFiles.Daily, d => d["IntervalHours"] = 0, "daily.json: IntervalHours must be positive, not 0"),
        ["wheel sectors swapped"] = (ContentFiles.Wheel, w => { w["Sectors"]![0]!["Id"] = "2WheelReward"; w["Sectors"]![1]!["Id"] = "1WheelReward"; }, "wheel.json: the sectors must be 1WheelReward, 2WheelReward"),
        ["wheel sector null"] = (ContentFiles.Wheel, w => w["Sectors"]![5] = null, "wheel.json: the sectors must be 1WheelReward, 2WheelReward, 3WheelReward, 4WheelReward, 5WheelReward, 6WheelReward in this order, not 1WheelReward, 2WheelReward, 3WheelReward, 4WheelReward, 5WheelReward, "),
        ["wheel sector never drawn"] = (ContentFiles.Wheel, w => w["Sectors"]![4]!["Weight"] = 0, "wheel.json: sector \"5WheelReward\": the weight must be positive, not 0"),
        ["quest type twice"] = (ContentFiles.Quests, q => q.AsArray().Single(x => (string?)x!["Type"] == "GainCoins")!["Type"] = "WinMatch", "quests.json: 2 quests of type WinMatch, expected exactly one"),
        ["unknown quest type"] = (ContentFiles.Quests, q => q.AsArray().Single(x => (string?)x!["Type"] == "GainCoins")!["Type"] = "Dance", "quests.json: quest Dance: unknown quest type"),
        ["complete-all goal out of reach"] = (ContentFiles.Quests, q => q.AsArray().Single(x => (string?)x!["Type"] == "CompleteQuests")!["Goal"] = 6, "quests.json: quest CompleteQuests: the goal 6 is more than the 5 other quests"),
        ["talent without a step"] = (ContentFiles.Tuning, t => t["IncreaseCriticalChancePercentagePerLevel"] = 0, "tuning.json: the step of talent CritChance must be positive"),
        ["no level growth"] = (ContentFiles.Tuning, t => t["IncreaseHeroStatsPerLevelPercentage"] = 0, "tuning.json: IncreaseHeroStatsPerLevelPercentage must be positive, not 0"),
        ["enemy without hit points"] = (ContentFiles.Tuning, t => t["EnemyHpMultiplier"] = 0, "tuning.json: EnemyHpMultiplier must be positive, not 0"),
        ["tuning key misspelt"] = (ContentFiles.Tuning, t => { var o = t.AsObject(); var v = o["PlayerHpMultiplier"]!.DeepClone(); o.Remove("PlayerHpMultiplier"); o["PlayerHPMultiplier"] = v; }, "tuning.json: The JSON property 'PlayerHPMultiplier' could not be mapped"),
        ["price key missing"] = (ContentFiles.Prices, p => p.AsObject().Remove("SpellSkinGemsPrice"), "prices.json: JSON deserialization for type 'Inkbrawl.Server.Content.Model.PurchaseSettings' was missing required properties including: 'SpellSkinGemsPrice'"),
        ["talent currency unknown"] = (ContentFiles.Prices, p => p["TalentUpCurrency"] = "XX", "prices.json: unknown TalentUpCurrency \"XX\""),
        ["falling prices"] = (ContentFiles.Prices, p => p["MultiplierPricePerTalentUp"] = 0.9, "prices.json: the price multipliers must be at least 1"),
        ["level price overflows"] = (ContentFiles.Prices, p => p["MultiplierCoinsPerLevelUp"] = 1.3, "prices.json: the level-up price at level 98 does not fit an int32"),
        ["free skin"] = (ContentFiles.Prices, p => p["AuraSkinGemsPrice"] = 0, "prices.json: AuraSkinGemsPrice must be positive, not 0"),
        ["price as text"] = (ContentFiles.Prices, p => p["BasePriceCoinsPerLevelUp"] = "100", "prices.json: The JSON value could not be converted to Inkbrawl.Server.Content.Model.PurchaseSettings. Path: $.BasePriceCoinsPerLevelUp"),
        ["starting hero not the default"] = (ContentFiles.Settings, s => s["StartingHeroId"] = "lumo", "settings.json: the starting hero must be \"kaji\""),
        ["starting hero missing from the catalog"] = (ContentFiles.Heroes, h => h.AsArray().Remove(Hero(h, "kaji")), "settings.json: the starting hero \"kaji\" is not a catalog hero"),
        ["starting hero of the other world"] = (ContentFiles.Heroes, h => Hero(h, "kaji")["Type"] = "StarWardenHero", "settings.json: the starting hero must be of type EmberFallHero"),
        ["next hero unknown"] = (ContentFiles.Settings, s => s["NextComingHeroId"] = "nobody", "settings.json: the next coming hero \"nobody\" is not a catalog hero"),
        ["next hero already owned"] = (ContentFiles.Settings, s => s["NextComingHeroId"] = "kaji", "settings.json: the next coming hero is the starting hero"),
        ["negative starting coins"] = (ContentFiles.Settings, s => s["StartingCoins"] = -1, "settings.json: the starting balances must not be negative"),
        ["next hero picture outside the media folder"] = (ContentFiles.Settings, s => s["NextComingHeroPicture"] = "../server.db", "settings.json: the next coming hero's picture \"../server.db\" is not a path inside the media folder"),
        ["text group null"] = (ContentFiles.Texts("EN"), t => t["Loading"] = null, "texts-en.json: group Loading is missing"),
        ["text missing"] = (ContentFiles.Texts("IT"), t => t["Shop"]!.AsObject().Remove("GemEpic"), "texts-it.json: Shop.GemEpic is missing"),
        ["group missing"] = (ContentFiles.Texts("EN"), t => t.AsObject().Remove("RateThisApp"), "texts-en.json: group RateThisApp is missing"),
        ["text blank"] = (ContentFiles.Texts("EN"), t => t["Game"]!["Victory"] = "  ", "texts-en.json: Game.Victory is empty"),
        ["text null"] = (ContentFiles.Texts("IT"), t => t["Game"]!["Defeat"] = null, "texts-it.json: Game.Defeat is missing"),
        ["quest text without goal"] = (ContentFiles.Texts("IT"), t => t["DailyQuests"]!["WinMatch"] = "Vinci delle partite", "texts-it.json: DailyQuests.WinMatch lacks the placeholder {0} for the goal"),
        ["quest text with a second placeholder"] = (ContentFiles.Texts("EN"), t => t["DailyQuests"]!["GainCoins"] = "Earn {0} coins in {1} matches", "texts-en.json: DailyQuests.GainCoins is not a valid format text"),
        ["curly apostrophe"] = (ContentFiles.Texts("IT"), t => t["Customize"]!["Title"] = "Potenzia l\u2019eroe", "texts-it.json: Customize.Title holds the character U+2019"),
        ["unknown text field"] = (ContentFiles.Texts("EN"), t => t["Home"]!["Leaderboard"] = "Leaderboard", "texts-en.json: Home.Leaderboard is not a field the game knows"),
        ["unknown text group"] = (ContentFiles.Texts("EN"), t => t["Credits"] = new JsonObject { ["Title"] = "Credits" }, "texts-en.json: group Credits is not a group the game knows"),
    };

    /// <summary>
    /// Hands the theory only the names. The edits are delegates, which xunit cannot serialize to
    /// list and run the cases one by one, so the test looks the rest up in Breaks. A new table
    /// entry becomes a test case without further wiring.
    /// </summary>
    public static TheoryData<string> BreakNames => new(Breaks.Keys);

    /// <summary>
    /// Runs once for each entry of Breaks. The case passes when at least one reported problem
    /// starts with the expected text; further problems caused by the same break do not fail it.
    /// </summary>
    [Theory]
    [MemberData(nameof(BreakNames))]
    public void Each_break_is_reported_clearly(string name)
    {
        // The using declaration deletes the temporary folder even when an assertion below throws.
        using var fixture = new ContentFixture();
        var (file, edit, expectedProblem) = Breaks[name];
        // The way an edit empties a value matters: assigning null keeps the key with a JSON null,
        // while Remove drops the key. Both forms are covered for text groups and text fields, and
        // both must be reported as missing.
        fixture.Edit(file, edit);

        var problems = fixture.Problems();

        // The ordinal comparison makes letter case count, which the upper-case id cases depend on.
        // Comparing only the start leaves out tails such as the JSON path. Several expected texts
        // quote System.Text.Json's own messages, so a library version that words them differently
        // would fail those cases.
        Assert.True(
            problems.Any(problem => problem.StartsWith(expectedProblem, StringComparison.Ordinal)),
            $"expected a problem starting with: {expectedProblem}\nreported:\n{string.Join("\n", problems)}");
    }

    /// <summary>
    /// A JsonObject holds each key once, so Edit cannot produce this break and the text of the file
    /// is changed instead.
    /// </summary>
    [Fact]
    public void A_key_given_twice_is_reported_rather_than_one_value_silently_winning()
    {
        using var fixture = new ContentFixture();
        var path = fixture.PathOf(ContentFiles.Texts("EN"));
        // The search text must match the file's spacing exactly. That works because the fixture
        // copies the embedded text unchanged; a call to Edit on this file beforehand would rewrite
        // it without the space after the colon. If nothing matched, the file would stay intact,
        // the load would succeed and Problems would fail the test.
        File.WriteAllText(path, File.ReadAllText(path).Replace("\"Title\": \"Daily Quests\",", "\"Title\": \"Daily Quests\", \"Title\": \"Quests\","));

        // Stricter than the table test: the repeated key must be the sole problem.
        var problem = Assert.Single(fixture.Problems());

        // Only the two ends of the message are pinned, leaving the library's wording between them
        // open. The end has to give the path of the nested key, as a file name alone would not
        // show which of the many titles is meant.
        Assert.StartsWith("texts-en.json: Duplicate propert", problem);
        Assert.EndsWith("(at $.DailyQuests.Title)", problem);
    }

    /// <summary>
    /// Two files break a content rule, one is missing and one is not valid JSON. One load must name
    /// all four, so a file that cannot be read must not stop the checks of the others.
    /// </summary>
    [Fact]
    public void Problems_of_several_files_are_reported_together()
    {
        using var fixture = new ContentFixture();
        fixture.Edit(ContentFiles.Heroes, h => Hero(h, "vesk")["Price"] = -5);
        fixture.Edit(ContentFiles.Wheel, w => w["IntervalHours"] = -1);
        File.Delete(fixture.PathOf(ContentFiles.Quests));
        // The text stops inside an open object, so parsing fails before any rule about days or
        // hours can apply.
        File.WriteAllText(fixture.PathOf(ContentFiles.Daily), "{ \"IntervalHours\": 24, ");

        var problems = fixture.Problems();

        // Sorting makes the check independent of the order in which the loader visits the files;
        // the names start with d, h, q and w, which fixes the order of the inspectors. Collection
        // also demands exactly four problems, so a follow-up problem from any of the breaks would
        // fail here. The daily.json message comes from the parser, hence only its file name is
        // compared.
        Assert.Collection(
            problems.Order(),
            p => Assert.StartsWith("daily.json: ", p),
            p => Assert.Equal("heroes.json: hero \"vesk\": the price must be positive, not -5", p),
            p => Assert.Equal("quests.json: missing from the content folder " + fixture.Directory, p),
            p => Assert.Equal("wheel.json: IntervalHours must be positive, not -1", p));
    }

    /// <summary>
    /// The control for the other tests: if the plain copies did not load, a reported problem could
    /// not be put down to the edit.
    /// </summary>
    [Fact]
    public void The_untouched_copy_loads_from_its_folder()
    {
        using var fixture = new ContentFixture();

        var content = Inkbrawl.Server.Content.TitleContent.Load(fixture.Directory);

        // Compares the ids as sequences, so the folder must give the same heroes in the same order
        // as the embedded content.
        Assert.Equal(Inkbrawl.Server.Content.TitleContent.LoadEmbedded().Heroes.Select(h => h.Id), content.Heroes.Select(h => h.Id));
    }
}
