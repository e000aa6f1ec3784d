using System.Text.Json.Nodes;

namespace Inkbrawl.Server.Content.Model;

/// <summary>
/// The in-game price record; its JSON keys are the client's field names ("CritChange" spelling included).
/// The price methods are the client's own formulas, so the server charges what the client shows.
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
    int SpellSkinGemsPrice)
{
    /// <summary>Coins to leave level <paramref name="level"/>: 5 × round(M^L × B ÷ 5), halves to even.</summary>
    public int LevelUpPrice(int level) =>
        RoundToFive(Math.Pow(MultiplierCoinsPerLevelUp, level) * BasePriceCoinsPerLevelUp / 5);

    /// <summary>Coins to rise <paramref name="levelsToAdd"/> levels from <paramref name="currentLevel"/>: the sum of the one-level prices.</summary>
    public long LevelsUpPrice(int currentLevel, int levelsToAdd)
    {
        long total = 0;
        for (var level = currentLevel; level < currentLevel + levelsToAdd; level++) total += LevelUpPrice(level);
        return total;
    }

    /// <summary>The price of the next step of a talent standing at <paramref name="step"/>, in <see cref="TalentUpCurrency"/>; 0 for an unknown key.</summary>
    public int TalentUpPrice(int step, string talentType) =>
        RoundToFive(TalentBasePrice(talentType) * Math.Pow(MultiplierPricePerTalentUp, step + 1) / 5);

    /// <summary>Gems for a skin; 0 for a skin that is not sold.</summary>
    public int SkinPrice(string skinType) => skinType switch
    {
        ContentKeys.SkinType.Aura => AuraSkinGemsPrice,
        ContentKeys.SkinType.Spell => SpellSkinGemsPrice,
        _ => 0,
    };

    public int TalentBasePrice(string talentType) => talentType switch
    {
        ContentKeys.TalentType.NormAtkDmg => BasePricePerTalentNormAtkDmgUp,
        ContentKeys.TalentType.SpecAtkDmg => BasePricePerTalentSpecAtkDmgUp,
        ContentKeys.TalentType.CritChance => BasePricePerTalentCritChangeUp,
        ContentKeys.TalentType.SpellRegen => BasePricePerTalentSpellRegenUp,
        _ => 0,
    };

    private static int RoundToFive(double fifths) => 5 * (int)Math.Round(fifths, MidpointRounding.ToEven);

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
