/*
 * Groups the widgets of one talent row, so that TalentsForUpgrade can fill its rows with one
 * routine; the references must be assigned before that.
 */
using Inkbrawl.Engine;

namespace Inkbrawl.Menus.Customize;

/// <summary>The ten widgets of one talent's row.</summary>
public sealed class TalentWidgets
{
    public Label Name = null!;
    public Label Level = null!;
    public Label LevelValue = null!;
    public Label Bonus = null!;
    public Label BonusValue = null!;
    public Label BonusIncrease = null!;
    public Button UpgradeButton = null!;
    public Label Cost = null!;
    public Image Coins = null!;
    public Image Gems = null!;
}
