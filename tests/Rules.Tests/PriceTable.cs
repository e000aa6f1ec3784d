namespace Inkbrawl.Rules.Tests;

/// <summary>A price record as either side reads it, with talent base prices 100, 200, 300, 400 and skins 50 and 80.</summary>
internal sealed record PriceTable(int BasePriceCoinsPerLevelUp = 100, float MultiplierCoinsPerLevelUp = 1.1f, float MultiplierPricePerTalentUp = 1.2f)
    : IPriceSettings
{
    public int BasePricePerTalentNormAtkDmgUp => 100;
    public int BasePricePerTalentSpecAtkDmgUp => 200;
    public int BasePricePerTalentCritChangeUp => 300;
    public int BasePricePerTalentSpellRegenUp => 400;
    public int AuraSkinGemsPrice => 50;
    public int SpellSkinGemsPrice => 80;
}
