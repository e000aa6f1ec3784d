/*
 * Carries the prices that SessionData.ReadGameSettings parses from the settings reply. Until a
 * reply has been read, a new instance with zero prices and an empty currency is in use; a good
 * reply swaps the whole object, so a reference kept from earlier goes stale.
 */
namespace Inkbrawl.Backend.Session;

/// <summary>The in-game prices the backend sends with the game settings.</summary>
public sealed class CustomPurchaseSettings : PurchaseSettings, IPriceSettings
{
    public int ExtraLifeCoinsCost { get; set; }
    public int ExtraTimeCoinsCost { get; set; }
    public int BasePriceCoinsPerLevelUp { get; set; }
    public float MultiplierCoinsPerLevelUp { get; set; }
    public string TalentUpCurrency { get; set; } = "";
    public float MultiplierPricePerTalentUp { get; set; }
    public int BasePricePerTalentNormAtkDmgUp { get; set; }
    public int BasePricePerTalentSpecAtkDmgUp { get; set; }
    public int BasePricePerTalentCritChangeUp { get; set; }
    public int BasePricePerTalentSpellRegenUp { get; set; }
    public int AuraSkinGemsPrice { get; set; }
    public int SpellSkinGemsPrice { get; set; }
}
