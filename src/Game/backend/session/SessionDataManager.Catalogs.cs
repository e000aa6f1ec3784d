/*
 * Gives screens access to the hero catalog, the shop catalog and the level list, by forwarding to
 * the objects SessionData owns. The hero catalog and the levels are created in SessionData.Awake,
 * so calls that reach them before that fail on a null reference, while the shop catalog exists
 * from construction. Shop items pass through in two steps: setup stores the fetched items, and the
 * coin shop later hands them to LoadShopCatalog.
 */
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Client;
using Inkbrawl.Match.Combat;

namespace Inkbrawl.Backend.Session;

public sealed partial class SessionDataManager
{
    public List<HeroCatalogElement> GetEmbCatalog() => sessionData.HeroesCatalogs.GetEmbCatalog();

    public List<HeroCatalogElement> GetSwdCatalog() => sessionData.HeroesCatalogs.GetSwdCatalog();

    /// <summary>
    /// The result is nullable, so a caller has to handle null before using the hero.
    /// </summary>
    public HeroCatalogElement? GetHero(string heroId) => sessionData.HeroesCatalogs.GetHero(heroId);

    /// <summary>A level-1 copy of a catalog hero under the current tuning.</summary>
    public HeroCatalogElement GetBaseHero(string heroId) => sessionData.HeroesCatalogs.GetBaseHero(heroId, sessionData.HeroStatsVariants);

    public HeroCatalogElement? GetCurrentEquippeddHero() => sessionData.HeroesCatalogs.GetCurrentEquippedHero();

    /// <summary>
    /// The failure callback receives the PlayFabError itself, unlike LoadGameSettings, which logs
    /// the error and then calls a callback without arguments. Reporting the error is therefore left
    /// to the caller here.
    /// </summary>
    public void LoadHeroesCatalog(string catalogVersion, Action onSuccess, Action<PlayFabError> onFail) =>
        sessionData.HeroesCatalogs.LoadCatalog(catalogVersion, onSuccess, onFail);

    public HeroCatalogElement? EquipCurrentHero(string heroId, string heroType) => sessionData.HeroesCatalogs.EquipCurrentHero(heroId, heroType);

    /// <summary>
    /// Takes no price and changes no balance at this level; the local balances move through
    /// RemoveCoins and RemoveGems.
    /// </summary>
    public HeroCatalogElement? BuyHero(string heroId, string heroType) => sessionData.HeroesCatalogs.BuyHero(heroId, heroType);

    public bool IsShopCatalogInitialized() => sessionData.ShopCatalog.IsCatalogInitialized();

    public List<ShopCatalogElement> GetGemsCatalog() => sessionData.ShopCatalog.GetGemsCatalog();

    public List<ShopCatalogElement> GetCoinsCatalog() => sessionData.ShopCatalog.GetCoinsCatalog();

    public void LoadShopCatalog(List<CatalogItem> shopCatalogItems) => sessionData.ShopCatalog.LoadCatalog(shopCatalogItems);

    /// <summary>The shop's catalog items fetched during setup, for the coin shop to load when it first opens.</summary>
    public List<CatalogItem> GetFetchedShopCatalogItems() => sessionData.ShopCatalog.FetchedItems;

    /// <summary>
    /// Only keeps the list for later; filling the catalog takes a separate LoadShopCatalog call.
    /// </summary>
    public void SetFetchedShopCatalogItems(List<CatalogItem> shopCatalogItems) => sessionData.ShopCatalog.FetchedItems = shopCatalogItems;

    public LevelListItemElement? GetNextLevel(string levelWorld, int currentLevelId) => sessionData.Levels.GetNextLevel(levelWorld, currentLevelId);

    public List<LevelListItemElement> GetEmbLevels() => sessionData.Levels.GetEmbLevels();

    public List<LevelListItemElement> GetSwdLevels() => sessionData.Levels.GetSwdLevels();

    public List<LevelListItemElement> GetBossesLevels() => sessionData.Levels.GetBossesLevels();

    public bool HasToIncreaseMaxUnlockedLevel(int currentLevel, string levelWorld) => sessionData.Levels.HasToIncreaseMaxUnlockedLevel(currentLevel, levelWorld);

    public int GetMaxUnlockedLevel(string levelWorld) => sessionData.Levels.GetMaxUnlockedLevel(levelWorld);

    public void LoadLevels(Action onSuccess, Action<PlayFabError> onFail) => sessionData.Levels.LoadLevels(onSuccess, onFail);

    /// <summary>
    /// No test is made here, so a caller that wants to raise the limit conditionally asks
    /// HasToIncreaseMaxUnlockedLevel first.
    /// </summary>
    public void IncreaseMaxUnlockedLevel(string levelWorld) => sessionData.Levels.IncreaseMaxUnlockedLevel(levelWorld);
}
