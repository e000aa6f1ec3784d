namespace Inkbrawl.Backend.Session.Strings;

/// <summary>Display texts of the coin shop.</summary>
public sealed class ShopStrings
{
    public string LblTitle { get; set; } = "";
    public string CoinSmall { get; set; } = "";
    public string CoinMedium { get; set; } = "";
    public string CoinLarge { get; set; } = "";
    public string GemSmall { get; set; } = "";
    public string GemMedium { get; set; } = "";
    public string GemLarge { get; set; } = "";
    public string GemHuge { get; set; } = "";
    public string GemEpic { get; set; } = "";
    public string GemLegendary { get; set; } = "";
    /// <summary>On a pack priced in real money, which this platform cannot sell.</summary>
    public string LblNotForSale { get; set; } = "";
}
