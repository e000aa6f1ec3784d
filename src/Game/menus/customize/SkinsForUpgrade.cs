/*
 * Fills the aura skin block in one pass from the hero's ownership flag, the skin's price and the
 * player's gems. It is run again after a purchase, when the updated flag swaps the price and buy
 * button for the owned label.
 */
using System.Globalization;
using Corvane.Utils;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Session.Strings;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;

namespace Inkbrawl.Menus.Customize;

/// <summary>The skin block: the aura with its description, and its price and buy button until the hero owns it.</summary>
public sealed class SkinsForUpgrade : Component
{
    public Image AuraEffectImage = null!;
    public Label AuraEffectDescription = null!;
    public Button AuraEffectBuyButton = null!;
    public Label AuraEffectCost = null!;
    public Image AuraEffectCurrency = null!;
    public Label AuraEffectOwned = null!;

    public void Init(HeroCatalogElement hero, SkinsVariants skinsVariants, int userGems)
    {
        var texts = Global.ApplicationStrings.Customize;
        var price = skinsVariants.AuraSkinVariant.SkinPrice;
        // This one flag drives both sides, so the offer and the owned label are not shown
        // together.
        var offered = !hero.Skins.Aura;
        UserInterface.SetText(AuraEffectCost, price.ToString(CultureInfo.InvariantCulture));
        UserInterface.Show([AuraEffectCost, AuraEffectCurrency], offered);
        UserInterface.SetText(AuraEffectDescription, texts.LblAuraEffectDescription);
        UserInterface.Show(AuraEffectDescription, true);
        UserInterface.SetText(AuraEffectOwned, texts.LblOwned);
        UserInterface.Show(AuraEffectOwned, !offered);
        UserInterface.Show(AuraEffectBuyButton, offered);
        // Exactly the price is enough: at a price of 100, 100 gems enable the button and 99 do
        // not.
        UserInterface.SetInteractable(AuraEffectBuyButton, offered && userGems >= price);
    }
}
