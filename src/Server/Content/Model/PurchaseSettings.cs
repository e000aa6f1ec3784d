/*
 * Holds prices, multipliers and the coins paid per ad as one immutable value, which TitleContent
 * exposes as Prices. The record computes no price itself: base prices and multipliers are stored
 * side by side, and the same raw numbers go to the client. Changing one therefore changes what the
 * client shows as well as what the server reads.
 */
using System.Text.Json.Nodes;

namespace Inkbrawl.Server.Content.Model;

/// <summary>
/// The in-game price record; its JSON keys are the client's field names ("CritChange" spelling included).
/// Its prices come from the rules the client shows them by.
/// </summary>
public sealed record PurchaseSettings(
    int CoinsGainedPerAd,
    int ExtraLifeCoinsCost,
    int ExtraTimeCoinsCost,
    int BasePriceCoinsPerLevelUp,
    float MultiplierCoinsPerLevelUp,
    string TalentUpCurrency,
    float MultiplierPricePerTalentUp,
    int BasePricePerTalentNormAtkDmgUp,
    int BasePricePerTalentSpecAtkDmgUp,
    int BasePricePerTalentCritChangeUp,
    int BasePricePerTalentSpellRegenUp,
    int AuraSkinGemsPrice,
    int SpellSkinGemsPrice) : IPriceSettings
{
    /// <summary>
    /// The nameof keys tie the JSON to the parameter names: correcting "CritChange" in the record
    /// would rename the key, and the client would no longer find that price.
    /// </summary>
    public JsonObject ToClientJson() => new()
    {
        [nameof(CoinsGainedPerAd)] = CoinsGainedPerAd,
        [nameof(ExtraLifeCoinsCost)] = ExtraLifeCoinsCost,
        [nameof(ExtraTimeCoinsCost)] = ExtraTimeCoinsCost,
        [nameof(BasePriceCoinsPerLevelUp)] = BasePriceCoinsPerLevelUp,
        [nameof(MultiplierCoinsPerLevelUp)] = MultiplierCoinsPerLevelUp,
        [nameof(TalentUpCurrency)] = TalentUpCurrency,
        [nameof(MultiplierPricePerTalentUp)] = MultiplierPricePerTalentUp,
        [nameof(BasePricePerTalentNormAtkDmgUp)] = BasePricePerTalentNormAtkDmgUp,
        [nameof(BasePricePerTalentSpecAtkDmgUp)] = BasePricePerTalentSpecAtkDmgUp,
        [nameof(BasePricePerTalentCritChangeUp)] = BasePricePerTalentCritChangeUp,
        [nameof(BasePricePerTalentSpellRegenUp)] = BasePricePerTalentSpellRegenUp,
        [nameof(AuraSkinGemsPrice)] = AuraSkinGemsPrice,
        [nameof(SpellSkinGemsPrice)] = SpellSkinGemsPrice,
    };
}
