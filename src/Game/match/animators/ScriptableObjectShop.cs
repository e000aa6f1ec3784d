using Inkbrawl.Art;
using Inkbrawl.Engine;

namespace Inkbrawl.Match.Animators;

/// <summary>The art table of the shop: currency icons, shop item pictures and reward animations.</summary>
/// <remarks>Every look-up returns the value of the first entry whose id equals the given one exactly, or null.</remarks>
public sealed class ScriptableObjectShop
{
    /// <summary>The game's own art: both currencies, the nine packs and the four reward animations.</summary>
    public ScriptableObjectShop() : this(ShopArt.Currencies, ShopArt.Products, ShopArt.RewardAnimations)
    {
    }

    /// <summary>A table of the given entries.</summary>
    public ScriptableObjectShop(IEnumerable<Currency> currencies, IEnumerable<Products> products, IEnumerable<RewardAnimations> rewardAnimations)
    {
        this.currencies = currencies.ToList();
        this.products = products.ToList();
        this.rewardAnimations = rewardAnimations.ToList();
    }

    /// <summary>Currency icons by currency code.</summary>
    public readonly List<Currency> currencies;
    /// <summary>Shop item pictures by item id.</summary>
    public readonly List<Products> products;
    /// <summary>Reward animations by reward id.</summary>
    public readonly List<RewardAnimations> rewardAnimations;

    public Sprite? GetCurrencyImage(string id) => ArtLookup.First(currencies, id, static e => e.Id)?.CurrencyImage;
    public Sprite? GetProductImage(string id) => ArtLookup.First(products, id, static e => e.Id)?.ProductImage;
    public Template? GetRewardAnimator(string id) => ArtLookup.First(rewardAnimations, id, static e => e.Id)?.RewardAnimator;
}
