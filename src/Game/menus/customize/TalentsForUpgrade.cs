/*
 * Fills the four talent rows from the hero's talent bonuses, the offer for each talent and the
 * player's balances. Init picks the one balance that matches the talent currency, then passes each
 * row through the local function Fill, which shares that balance, the currency and the step cap. A
 * change in Fill therefore affects all four rows.
 */
using System.Globalization;
using Corvane.Utils;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Session.Strings;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;
using Inkbrawl.Match.Animators;

namespace Inkbrawl.Menus.Customize;

/// <summary>The talent block: four rows, each with its step out of 20, its bonus, the next step's gain and price.</summary>
public sealed class TalentsForUpgrade : Component
{
    public TalentWidgets NormAtkDmg = new();
    public TalentWidgets SpecAtkDmg = new();
    public TalentWidgets CritChance = new();
    public TalentWidgets SpellRegen = new();

    public void Init(HeroCatalogElement hero, TalentsUpVariants talentsUpVariants, int userCoins, int userGems, string talentUpCurrency, int maxTalentsLevel)
    {
        var texts = Global.ApplicationStrings.Customize;
        // An unknown currency counts as a balance of 0, so a step priced above zero cannot be
        // bought, and neither currency icon is shown.
        var balance = talentUpCurrency switch
        {
            BaseEnums.Currency.Coins => userCoins,
            BaseEnums.Currency.Gems => userGems,
            _ => 0,
        };
        var talents = hero.Talents;
        Fill(NormAtkDmg, texts.NormalAtkDmgName, talents.NormAtkDmg, talentsUpVariants.NormAtkDmgVariant);
        Fill(SpecAtkDmg, texts.SpecAtkDmg, talents.SpecAtkDmg, talentsUpVariants.SpecAtkDmgVariant);
        Fill(CritChance, texts.CritChance, talents.CritChance, talentsUpVariants.CritChanceVariant);
        Fill(SpellRegen, texts.SpellRegen, talents.SpellRegen, talentsUpVariants.SpellRegenVariant);

        // The value is the bonus the hero already has, while the step count comes from the offer;
        // the two are not derived from each other here.
        void Fill(TalentWidgets row, string name, float value, TalentUpVariant offer)
        {
            // At the last step, such as 20/20, the gain, price and button disappear but the
            // reached step and bonus remain.
            var offered = offer.TalentLevel < maxTalentsLevel;
            UserInterface.SetText(row.Name, name);
            UserInterface.SetText(row.Level, texts.Level);
            UserInterface.SetText(row.LevelValue, string.Create(CultureInfo.InvariantCulture, $"{offer.TalentLevel}/{maxTalentsLevel}"));
            UserInterface.SetText(row.Bonus, texts.Bonus);
            UserInterface.SetText(row.BonusValue, value.ToString("N2", CultureInfo.InvariantCulture));
            UserInterface.Show([row.Name, row.Level, row.LevelValue, row.Bonus, row.BonusValue], true);

            // N2 with the invariant culture gives two decimals and a point on every device: 0.5
            // becomes "+ 0.50%".
            UserInterface.SetText(row.BonusIncrease, "+ " + offer.TalentIncreaseValue.ToString("N2", CultureInfo.InvariantCulture) + "%");
            UserInterface.SetText(row.Cost, offer.TalentUpPrice.ToString(CultureInfo.InvariantCulture));
            UserInterface.Show([row.BonusIncrease, row.Cost], offered);
            UserInterface.Show(row.Coins, talentUpCurrency == BaseEnums.Currency.Coins);
            UserInterface.Show(row.Gems, talentUpCurrency == BaseEnums.Currency.Gems);
            UserInterface.Show(row.UpgradeButton, offered);
            UserInterface.SetInteractable(row.UpgradeButton, offered && balance >= offer.TalentUpPrice);
        }
    }
}
