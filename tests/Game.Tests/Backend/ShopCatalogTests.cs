/*
 * Checks how `ShopCatalog` sorts raw catalog items into coin and gem packs and when it reports
 * itself initialised. Each test feeds JSON through `Items` into a catalog of its own.
 */
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Client;
using Inkbrawl.Match.Animators;

namespace Inkbrawl.Game.Tests.Backend;

public class ShopCatalogTests
{
    /// <summary>
    /// Lets the tests write JSON with single quotes; a text containing an apostrophe would
    /// therefore break.
    /// </summary>
    private static List<CatalogItem> Items(string json) => BackendJson.Read<List<CatalogItem>>(json.Replace('\'', '"'));

    [Fact]
    public void Items_split_into_gem_and_coin_packs_with_their_granted_amount()
    {
        var shop = new ShopCatalog();
        // The id with spaces comes out trimmed, and the hat lands in neither list. `Gem1` has two
        // prices and two grants: as a gem pack it costs its 900 CO and grants its 10 GE, ignoring
        // the 3 GE and 4 CO. `gem2` has no bundle, so it grants 0.
        shop.LoadCatalog(Items(
            "[{'ItemId':' coin1 ','ItemClass':'Coins','DisplayName':'Pile','VirtualCurrencyPrices':{'GE':20},'Bundle':{'BundledVirtualCurrencies':{'CO':500}}}," +
            "{'ItemId':'Gem1','ItemClass':'Gems','DisplayName':'Pouch','VirtualCurrencyPrices':{'CO':900,'GE':3},'Bundle':{'BundledVirtualCurrencies':{'GE':10,'CO':4}}}," +
            "{'ItemId':'hat','ItemClass':'Hats','VirtualCurrencyPrices':{'CO':1}}," +
            "{'ItemId':'gem2','ItemClass':'Gems','VirtualCurrencyPrices':{'CO':50}}]"));

        var coin = Assert.Single(shop.GetCoinsCatalog());
        Assert.Equal(("coin1", "Pile", 500, "Coins", 20, "GE"), (coin.Id, coin.Name, coin.Quantity, coin.Type, coin.Price, coin.Currency));
        Assert.Equal([("Gem1", 10, 900, "CO"), ("gem2", 0, 50, "CO")], shop.GetGemsCatalog().Select(g => (g.Id, g.Quantity, g.Price, g.Currency)));
        Assert.True(shop.IsCatalogInitialized());
    }

    [Fact]
    public void The_catalog_counts_as_initialised_only_with_both_kinds_of_pack()
    {
        var shop = new ShopCatalog();
        Assert.False(shop.IsCatalogInitialized());
        shop.LoadCatalog(Items("[{'ItemId':'gem1','ItemClass':'Gems','VirtualCurrencyPrices':{'CO':50}}]"));
        Assert.False(shop.IsCatalogInitialized());
        // Items without prices still count towards being initialised; what matters is one pack of
        // each kind.
        shop.LoadCatalog(Items("[{'ItemId':'gem1','ItemClass':'Gems'},{'ItemId':'coin1','ItemClass':'Coins'}]"));
        Assert.True(shop.IsCatalogInitialized());
        shop.ResetCatalogs();
        Assert.False(shop.IsCatalogInitialized());
    }
}
