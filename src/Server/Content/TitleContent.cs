using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Text.Json.Nodes;
using Inkbrawl.Server.Content.Loading;
using Inkbrawl.Server.Content.Model;

namespace Inkbrawl.Server.Content;

/// <summary>
/// The title's content: heroes, levels, shop, daily features, tuning, prices and texts, checked at load and immutable.
/// The <c>…Json</c> methods give the exact shapes the client reads; each call returns new nodes the caller may attach anywhere.
/// </summary>
public sealed class TitleContent
{
    private readonly FrozenDictionary<string, IReadOnlyList<LevelDefinition>> levels;
    private readonly FrozenDictionary<string, ShopItem> shopItemsById;
    private readonly FrozenDictionary<string, QuestDefinition> questsByType;

    internal TitleContent(
        ImmutableArray<HeroDefinition> heroes,
        FrozenDictionary<string, IReadOnlyList<LevelDefinition>> levels,
        ImmutableArray<ShopItem> shopItems,
        DailyCalendar dailyCalendar,
        Wheel wheel,
        ImmutableArray<QuestDefinition> quests,
        HeroStatsVariants tuning,
        PurchaseSettings prices,
        TitleSettings settings,
        FrozenDictionary<string, ApplicationStrings> texts)
    {
        Heroes = heroes;
        HeroesById = heroes.ToFrozenDictionary(hero => hero.Id);
        this.levels = levels;
        ShopItems = shopItems;
        shopItemsById = shopItems.ToFrozenDictionary(item => item.Id);
        DailyCalendar = dailyCalendar;
        Wheel = wheel;
        Quests = quests;
        questsByType = quests.ToFrozenDictionary(quest => quest.Type);
        Tuning = tuning;
        Prices = prices;
        Settings = settings;
        Texts = texts;
    }

    /// <summary>The content built into the server.</summary>
    public static TitleContent LoadEmbedded() => ContentLoader.Load(new EmbeddedContentSource());

    /// <summary>The content of a folder holding the files named in <see cref="ContentFiles"/>.</summary>
    public static TitleContent Load(string directory) => ContentLoader.Load(new DirectoryContentSource(directory));

    /// <summary>Every hero in catalog order, the first world's heroes first.</summary>
    public ImmutableArray<HeroDefinition> Heroes { get; }

    public FrozenDictionary<string, HeroDefinition> HeroesById { get; }

    public ImmutableArray<ShopItem> ShopItems { get; }

    public DailyCalendar DailyCalendar { get; }

    public Wheel Wheel { get; }

    public ImmutableArray<QuestDefinition> Quests { get; }

    public HeroStatsVariants Tuning { get; }

    public PurchaseSettings Prices { get; }

    /// <summary>Starting balances, starting hero and the announced next hero.</summary>
    public TitleSettings Settings { get; }

    /// <summary>The display texts by language code ("EN", "IT").</summary>
    public FrozenDictionary<string, ApplicationStrings> Texts { get; }

    public HeroDefinition StartingHero => HeroesById[Settings.StartingHeroId];

    public string NextComingHeroId => Settings.NextComingHeroId;

    public HeroDefinition? FindHero(string id) => HeroesById.GetValueOrDefault(id);

    /// <summary>The levels of a world key in play order; empty for an unknown key.</summary>
    public IReadOnlyList<LevelDefinition> LevelsOf(string world) => levels.GetValueOrDefault(world, []);

    public LevelDefinition? FindLevel(string world, int index)
    {
        var list = LevelsOf(world);
        return index >= 0 && index < list.Count ? list[index] : null;
    }

    public ShopItem? FindShopItem(string id) => shopItemsById.GetValueOrDefault(id);

    public QuestDefinition? FindQuest(string type) => questsByType.GetValueOrDefault(type);

    /// <summary>The texts of a language code, case-insensitive; English for any other code.</summary>
    public ApplicationStrings TextsFor(string? language) =>
        Texts.GetValueOrDefault(language?.ToUpperInvariant() ?? "", Texts[WireKeys.Language.English]);

    /// <summary>The "Heroes" array of "getHeroesCatalog".</summary>
    public JsonArray HeroCatalogJson() => new([.. Heroes.Select(hero => hero.ToCatalogItem())]);

    /// <summary>The "ShopCatalog" array of "getShopCatalog".</summary>
    public JsonArray ShopCatalogJson() => new([.. ShopItems.Select(item => item.ToCatalogItem())]);

    /// <summary>A world's level array for "getLevels" (under "EmbLevels", "SwdLevels" or "BossesLevels", see <see cref="WireKeys.LevelListKey"/>).</summary>
    public JsonArray LevelsJson(string world) => new([.. LevelsOf(world).Select(level => level.ToClientJson())]);
}
