/*
 * Loads the game content in three stages: read each file, check what could be read, then build the
 * immutable result. A single ProblemList is shared by the reader and the rule classes, so one run
 * reports the faults of many files together. An unreadable file comes back as null and its checks
 * are skipped. The rules that cross files get the hero catalog or the tuning record, or null when
 * that is missing.
 */
using System.Collections.Frozen;
using Inkbrawl.Server.Content.Model;

namespace Inkbrawl.Server.Content.Loading;

/// <summary>Reads every content file, checks each on its own and against the others, and builds the content only when nothing is wrong.</summary>
internal static class ContentLoader
{
    public static TitleContent Load(IContentSource source)
    {
        var problems = new ProblemList();
        var reader = new ContentReader(source, problems);

        var tuning = reader.Read<HeroStatsVariants>(ContentFiles.Tuning);
        var heroes = reader.Read<List<HeroDefinition?>>(ContentFiles.Heroes);
        var levels = reader.Read<LevelsFile>(ContentFiles.Levels);
        var shop = reader.Read<List<ShopItem?>>(ContentFiles.Shop);
        var daily = reader.Read<DailyCalendar>(ContentFiles.Daily);
        var wheel = reader.Read<Wheel>(ContentFiles.Wheel);
        var quests = reader.Read<List<QuestDefinition?>>(ContentFiles.Quests);
        var prices = reader.Read<PurchaseSettings>(ContentFiles.Prices);
        var settings = reader.Read<TitleSettings>(ContentFiles.Settings);
        // ToDictionary reads the files at once, so a missing language is recorded before the
        // checks start; its value here is then null.
        var texts = WireKeys.Language.All.ToDictionary(
            language => language,
            language => reader.Read<Dictionary<string, Dictionary<string, string>?>>(ContentFiles.Texts(language)));

        if (tuning is not null) SettingsRules.CheckTuning(tuning, problems);
        Dictionary<string, HeroDefinition>? heroesById = null;
        if (heroes is not null)
        {
            HeroRules.Check(heroes, tuning, problems);
            // HeroRules has already reported nulls and repeated ids. Dropping them here keeps
            // ToDictionary from throwing on a duplicate key; the first hero with an id wins.
            heroesById = heroes.OfType<HeroDefinition>().DistinctBy(h => h.Id).ToDictionary(h => h.Id);
        }
        // Stays null when the hero file was unreadable, so the levels are not blamed for unknown
        // enemies.
        var heroIds = heroesById?.Keys.ToHashSet();
        if (levels is not null) LevelRules.Check(levels, heroIds, problems);
        if (shop is not null) ShopRules.Check(shop, problems);
        if (daily is not null) DailyRules.CheckCalendar(daily, problems);
        if (wheel is not null) DailyRules.CheckWheel(wheel, problems);
        if (quests is not null) DailyRules.CheckQuests(quests, problems);
        if (prices is not null) SettingsRules.CheckPrices(prices, problems);
        if (settings is not null) SettingsRules.CheckSettings(settings, heroesById, problems);
        foreach (var (language, groups) in texts)
        {
            if (groups is not null) TextRules.CheckStrings(language, groups, problems);
        }

        // Read records a problem whenever it returns null, so past this line the "!" operators
        // below hold.
        if (problems.Any) throw new ContentValidationException(source.Description, problems.All);
        // World and Index are stamped from the level's place in the file: the second level of a
        // list gets Index 1.
        return new TitleContent(
            heroes: [.. heroes!.OfType<HeroDefinition>()],
            levels: levels!.Worlds.ToFrozenDictionary(
                w => w.World,
                w => (IReadOnlyList<LevelDefinition>)[.. w.Levels.Select((level, index) => level with { World = w.World, Index = index })]),
            shopItems: [.. shop!.OfType<ShopItem>()],
            dailyCalendar: daily!,
            wheel: wheel!,
            quests: [.. quests!.OfType<QuestDefinition>()],
            tuning: tuning!,
            prices: prices!,
            settings: settings!,
            texts: texts.ToFrozenDictionary(
                t => t.Key,
                t => new ApplicationStrings(t.Key, t.Value!.ToFrozenDictionary(g => g.Key, g => (IReadOnlyDictionary<string, string>)g.Value!.ToFrozenDictionary()))));
    }
}
