namespace Inkbrawl.Backend.Session;

/// <summary>Coins granted per watched advert (carried, not read by any screen).</summary>
public class PurchaseSettings
{
    public int CoinsGainedPerAd { get; set; }
}
