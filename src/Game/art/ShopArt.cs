namespace Inkbrawl.Art;

/// <summary>The entries of the shop's art table.</summary>
public static class ShopArt
{
    /// <summary>The icon of each currency.</summary>
    public static IEnumerable<Currency> CreateCurrencies() =>
    [
        new(BaseEnums.Currency.Coins, ShopPictures.CoinIcon()),
        new(BaseEnums.Currency.Gems, ShopPictures.GemIcon()),
    ];

    /// <summary>The picture of each of the nine packs.</summary>
    public static IEnumerable<Products> CreateProducts() => ShopPictures.Packs().Select(p => new Products(p.Id, p.Draw())).ToList();

    /// <summary>The four reward animations.</summary>
    public static IEnumerable<RewardAnimations> CreateRewardAnimations() =>
    [
        new(CustomEnums.RewardTypeId.Coins, RewardBurst.Coins()),
        new(CustomEnums.RewardTypeId.Gems, RewardBurst.Gems()),
        new(CustomEnums.RewardTypeId.Double, RewardBurst.Double()),
        new(CustomEnums.RewardTypeId.AdNotReady, AdNotReadyNotice.Create()),
    ];
}
