/*
 * Fills the level block from the hero's stats, the one-level offer, the five-level price and the
 * player's coins. Init works out first what is offered under the level cap and what is affordable,
 * then writes the texts and sets visibility and pressability from those flags. It keeps no state
 * between calls, so UICustomizePanel runs it again after a purchase to redraw the block.
 */
using System.Globalization;
using Corvane.Utils;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Session.Strings;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;

namespace Inkbrawl.Menus.Customize;

/// <summary>The level block: the hero's level and stats with the gains of one level, and the one- and five-level buttons.</summary>
public sealed class LevelForUpgrade : Component
{
    public Label Level = null!;
    public Label LevelIncreaseTitle = null!;
    public Label LevelIncreaseValue = null!;
    public Label HpName = null!;
    public Label HpValue = null!;
    public Label HpIncrease = null!;
    public Label AtkName = null!;
    public Label AtkValue = null!;
    public Label AtkIncrease = null!;
    public Label DefName = null!;
    public Label DefValue = null!;
    public Label DefIncrease = null!;
    public Button UpgradeButton = null!;
    public Label CostUpgrade = null!;
    public Button UpgradeFiveLevelsButton = null!;
    public Label CostUpgradeFiveLevels = null!;

    public void Init(HeroCatalogElement hero, LevelUpVariants levelUpVariants, int fiveLevelsUpPrice, int userCoins, int maxHeroLevel)
    {
        var level = hero.Stats.Level;
        var oneOffered = level < maxHeroLevel;
        // Five levels are offered only if all five fit under the cap. With a cap of 50, level 45
        // still gets both buttons, level 46 only the single one, and level 50 neither.
        var fiveOffered = maxHeroLevel >= level + 5;
        // Coins equal to the price are enough; an offer that is too dear stays visible but cannot
        // be pressed.
        var oneAffordable = oneOffered && userCoins >= levelUpVariants.LevelUpPrice;
        var fiveAffordable = oneOffered && fiveOffered && userCoins >= fiveLevelsUpPrice;

        UserInterface.SetText(Level, Integer(level));
        UserInterface.SetText(LevelIncreaseTitle, Global.ApplicationStrings.Customize.LblIncreaseTitle);
        UserInterface.SetText(LevelIncreaseValue, "+ 1");
        UserInterface.Show([LevelIncreaseTitle, LevelIncreaseValue], oneOffered);

        var captions = Global.ApplicationStrings.Catalog;
        UserInterface.SetText(HpName, captions.HpName);
        UserInterface.SetText(AtkName, captions.AtkName);
        UserInterface.SetText(DefName, captions.DefName);
        UserInterface.SetText(AtkValue, Integer(hero.Stats.Atk));
        UserInterface.SetText(DefValue, Integer(hero.Stats.Def));
        UserInterface.SetText(HpValue, hero.Stats.Hp.ToString(CultureInfo.InvariantCulture));
        UserInterface.SetText(AtkIncrease, "+ " + Integer(levelUpVariants.AtkIncreaseValue));
        UserInterface.SetText(DefIncrease, "+ " + Integer(levelUpVariants.DefIncreaseValue));
        UserInterface.SetText(HpIncrease, "+ " + Integer(levelUpVariants.HpIncreaseValue));
        // At the cap there is no next level, so the gains are hidden while the current stats stay.
        UserInterface.Show([AtkIncrease, DefIncrease, HpIncrease], oneOffered);

        UserInterface.SetText(CostUpgrade, Integer(levelUpVariants.LevelUpPrice));
        UserInterface.Show(CostUpgrade, true);
        UserInterface.Show(UpgradeButton, oneOffered);
        UserInterface.SetInteractable(UpgradeButton, oneAffordable);

        UserInterface.SetText(CostUpgradeFiveLevels, Integer(fiveLevelsUpPrice));
        UserInterface.Show(CostUpgradeFiveLevels, fiveOffered);
        UserInterface.Show(UpgradeFiveLevelsButton, fiveOffered);
        // After a paid purchase CustomizeManager makes the buttons that started it pressable and
        // then redraws the panel, so these flags have the last word.
        UserInterface.SetInteractable(UpgradeFiveLevelsButton, fiveAffordable);
    }

    private static string Integer(int value) => value.ToString(CultureInfo.InvariantCulture);
}
