namespace Inkbrawl;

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
}
