/*
 * Computes the level, talent and skin offers for one hero, which OpenUpgradeHero passes to the
 * panel when the customisation opens. Prices and gains come from the session's rules, and nothing
 * is stored here, so the offers must be computed again once the hero's level or talents change.
 */
using Inkbrawl.Backend;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Menus.Customize;

namespace Inkbrawl.Menus.Catalog;

public sealed partial class CatalogManager
{
    /// <summary>The one-level offer from the hero's level, with the stat gains computed from its level-1 stats.</summary>
    public LevelUpVariants GetLevelUpVariants(string heroId, int heroLevel)
    {
        // Only the price depends on heroLevel; the three gains are taken from the base stats.
        var baseHero = Session.GetBaseHero(heroId);
        return new LevelUpVariants(
            Session.GetLevelsUpPrice(heroLevel, 1),
            Session.GetLevelUpAtkIncreaseValue(baseHero.Stats.Atk),
            Session.GetLevelUpDefIncreaseValue(baseHero.Stats.Def),
            Session.GetLevelUpHpIncreaseValue(baseHero.Stats.Hp));
    }

    public TalentsUpVariants GetTalentsUpVariants(HeroCatalogElement hero)
    {
        var talents = hero.Talents;
        return new TalentsUpVariants(
            TalentOffer(talents.NormAtkDmg, CustomEnums.TalentType.NormAtkDmg),
            TalentOffer(talents.SpecAtkDmg, CustomEnums.TalentType.SpecAtkDmg),
            TalentOffer(talents.CritChance, CustomEnums.TalentType.CritChance),
            TalentOffer(talents.SpellRegen, CustomEnums.TalentType.SpellRegen));
    }

    private static TalentUpVariant TalentOffer(float value, string talentType)
    {
        // The hero stores a talent as a value while prices go by step, so the value is converted
        // first. The same talentType must go into all three calls.
        var step = Session.GetTalentLevel(value, talentType);
        return new TalentUpVariant(step, Session.GetTalentUpPrice(step, talentType), Session.GetTalentIncreaseValue(talentType));
    }

    /// <summary>
    /// Prices are looked up by skin kind alone; no value of the hero enters into them.
    /// </summary>
    public SkinsVariants GetSkinsVariants(HeroCatalogElement hero) => new(
        new SkinVariant(Session.GetSkinPrice(CustomEnums.SkinType.Aura)),
        new SkinVariant(Session.GetSkinPrice(CustomEnums.SkinType.Spell)));
}
