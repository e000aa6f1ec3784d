namespace Inkbrawl.Rules;

/// <summary>What a level, a talent step and a skin cost: the price the client shows is the price the server charges.</summary>
public static class Prices
{
    /// <summary>Coins to leave level <paramref name="level"/>: 5 × round(M^L × B ÷ 5), halves to even.</summary>
    public static int LevelUpPrice(this IPriceSettings prices, int level) =>
        RoundToFive(Math.Pow(prices.MultiplierCoinsPerLevelUp, level) * prices.BasePriceCoinsPerLevelUp / 5);

    /// <summary>Coins to rise <paramref name="levelsToAdd"/> levels from <paramref name="currentLevel"/>: the sum of the one-level prices.</summary>
    public static long LevelsUpPrice(this IPriceSettings prices, int currentLevel, int levelsToAdd)
    {
        long total = 0;
        for (var level = currentLevel; level < currentLevel + levelsToAdd; level++) total += prices.LevelUpPrice(level);
        return total;
    }

    /// <summary>The next step of a talent standing at <paramref name="step"/>: 5 × round(P × M^(S+1) ÷ 5); 0 for an unknown key.</summary>
    public static int TalentUpPrice(this IPriceSettings prices, int step, string talentType) =>
        RoundToFive(prices.TalentBasePrice(talentType) * Math.Pow(prices.MultiplierPricePerTalentUp, step + 1) / 5);

    public static int TalentBasePrice(this IPriceSettings prices, string talentType) => talentType switch
    {
        WireKeys.TalentType.NormAtkDmg => prices.BasePricePerTalentNormAtkDmgUp,
        WireKeys.TalentType.SpecAtkDmg => prices.BasePricePerTalentSpecAtkDmgUp,
        WireKeys.TalentType.CritChance => prices.BasePricePerTalentCritChangeUp,
        WireKeys.TalentType.SpellRegen => prices.BasePricePerTalentSpellRegenUp,
        _ => 0,
    };

    /// <summary>Gems for a skin; 0 for a skin that is not sold.</summary>
    public static int SkinPrice(this IPriceSettings prices, string skinType) => skinType switch
    {
        WireKeys.SkinType.Aura => prices.AuraSkinGemsPrice,
        WireKeys.SkinType.Spell => prices.SpellSkinGemsPrice,
        _ => 0,
    };

    // A price past int32 is a content fault, not a price to wrap around.
    private static int RoundToFive(double fifths) => checked(5 * (int)Math.Round(fifths, MidpointRounding.ToEven));
}
