using Inkbrawl.Art.Animations;
using Inkbrawl.Art.Shop;
using Inkbrawl.Backend;
using Inkbrawl.Match.Animators;

namespace Inkbrawl.Art;

#pragma warning disable IDE1006 // the art table's lists keep the names the design gives them

/// <summary>The entries of the shop's art table.</summary>
/// <remarks>Pictures are immutable and templates build fresh copies, so one drawing serves every load of the game scene.</remarks>
public static class ShopArt
{
    private static readonly Lazy<IReadOnlyList<Currency>> currencies = new(() =>
    [
        new(BaseEnums.Currency.Coins, ShopPictures.CoinIcon()),
        new(BaseEnums.Currency.Gems, ShopPictures.GemIcon()),
    ]);

    private static readonly Lazy<IReadOnlyList<Products>> products = new(() => ShopPictures.Packs().Select(p => new Products(p.Id, p.Draw())).ToList());

    private static readonly Lazy<IReadOnlyList<RewardAnimations>> rewardAnimations = new(() =>
    [
        new(CustomEnums.RewardTypeId.Coins, RewardBurst.Coins()),
        new(CustomEnums.RewardTypeId.Gems, RewardBurst.Gems()),
        new(CustomEnums.RewardTypeId.Double, RewardBurst.Double()),
        new(CustomEnums.RewardTypeId.AdNotReady, AdNotReadyNotice.Create()),
    ]);

    /// <summary>The icon of each currency.</summary>
    public static IReadOnlyList<Currency> Currencies => currencies.Value;

    /// <summary>The picture of each of the nine packs.</summary>
    public static IReadOnlyList<Products> Products => products.Value;

    /// <summary>The four reward animations.</summary>
    public static IReadOnlyList<RewardAnimations> RewardAnimations => rewardAnimations.Value;
}
