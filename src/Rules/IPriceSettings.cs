namespace Inkbrawl.Rules;

/// <summary>The fields of the in-game price record that level, talent and skin prices are computed from.</summary>
public interface IPriceSettings
{
    int BasePriceCoinsPerLevelUp { get; }
    float MultiplierCoinsPerLevelUp { get; }
    float MultiplierPricePerTalentUp { get; }
    int BasePricePerTalentNormAtkDmgUp { get; }
    int BasePricePerTalentSpecAtkDmgUp { get; }
    int BasePricePerTalentCritChangeUp { get; }
    int BasePricePerTalentSpellRegenUp { get; }
    int AuraSkinGemsPrice { get; }
    int SpellSkinGemsPrice { get; }
}
