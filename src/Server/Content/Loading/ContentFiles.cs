namespace Inkbrawl.Server.Content.Loading;

/// <summary>The names of the content files.</summary>
public static class ContentFiles
{
    public const string Heroes = "heroes.json";
    public const string Levels = "levels.json";
    public const string Shop = "shop.json";
    public const string Daily = "daily.json";
    public const string Wheel = "wheel.json";
    public const string Quests = "quests.json";
    public const string Tuning = "tuning.json";
    public const string Prices = "prices.json";
    public const string Settings = "settings.json";

    // Not "texts.en.json": the build would take ".en" for a culture and move the file out of the server assembly.
    public static string Texts(string language) => $"texts-{language.ToLowerInvariant()}.json";

    public static IReadOnlyList<string> All =>
        [Heroes, Levels, Shop, Daily, Wheel, Quests, Tuning, Prices, Settings, .. WireKeys.Language.All.Select(Texts)];
}
