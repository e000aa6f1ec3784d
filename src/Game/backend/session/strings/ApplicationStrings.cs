/*
 * Groups the delivered texts into one object per screen. Each section starts as a new object whose
 * texts are empty, so code that reads Global.ApplicationStrings before the settings arrive, such
 * as the quest rows, gets blank labels and not a null reference. Global swaps in a fresh instance
 * on an engine reset, which blanks the texts again.
 */
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Session.Daily;

namespace Inkbrawl.Backend.Session.Strings;

/// <summary>The display texts of every screen, delivered with the game settings in the application language.</summary>
public sealed class ApplicationStrings
{
    public HomeStrings Home { get; set; } = new();
    public CatalogStrings Catalog { get; set; } = new();
    public CustomizeStrings Customize { get; set; } = new();
    public GameStrings Game { get; set; } = new();
    public LevelSelectionStrings LevelSelection { get; set; } = new();
    public SettingsStrings Settings { get; set; } = new();
    public ShopStrings Shop { get; set; } = new();
    public LoadingStrings Loading { get; set; } = new();
    public WheelRewardsStrings WheelRewards { get; set; } = new();
    public DailyRewardsStrings DailyRewards { get; set; } = new();
    public DailyQuestsStrings DailyQuests { get; set; } = new();
    public RateThisAppStrings RateThisApp { get; set; } = new();
    public NextComingHeroStrings NextComingHero { get; set; } = new();
    public ActionStrings Action { get; set; } = new();
}
