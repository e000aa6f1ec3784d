using Inkbrawl.App;
using Inkbrawl.App.Fsm;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend;
using Inkbrawl.Engine;
using Inkbrawl.Match.Animators;
using Inkbrawl.Menus.Catalog;

namespace Inkbrawl.Desktop.Automation;

public sealed partial class ScreenTour
{
    /// <summary>
    /// After the won match, from the bottom bar: the catalog with a card of each world selected and a hero bought and equipped, the shop
    /// with a coin pack bought, then the customisation with a level and a talent bought (and the aura when the gems
    /// cover it). Each purchase waits for the server's answer.
    /// </summary>
    IEnumerable<string?> Heroes()
    {
        var catalog = GameManager.CustomPanels.CatalogPanel;
        Tap(GameManager.CustomPanels.BottomMenuPanel.btnCatalog);
        foreach (var frame in Until("the catalog", () => State == GameSpecificGameSceneFSMState.Catalog, ServerFrames))
            yield return frame;
        foreach (var frame in Settle("catalog"))
            yield return frame;

        // A card of the second world: the grid is scrolled down with the wheel, as a player would.
        var second = GameManager.CardsManager.GetHeroCards(CustomEnums.Cards.StarWarden).FirstOrDefault(c => !c.Hero.IsBought && c.Hero.Currency == BaseEnums.Currency.Coins);
        if (second?.SelectCardButton is { } secondButton)
        {
            var viewport = catalog.cardsScrollView.SceneObject.RectTransform!.WorldRect.Center;
            engine.Input.MovePointer(viewport);
            engine.Input.Scroll(-6f);
            foreach (var frame in Settle(null))
                yield return frame;
            Tap(secondButton);
            foreach (var frame in Settle("catalog-starwarden"))
                yield return frame;
            foreach (var frame in Purchase("buying a hero", catalog.btnBuyHero))
                yield return frame;
            foreach (var frame in Settle("catalog-bought"))
                yield return frame;
        }

        // Back to the first world's starting hero, equipped again.
        engine.Input.MovePointer(catalog.cardsScrollView.SceneObject.RectTransform!.WorldRect.Center);
        engine.Input.Scroll(6f);
        foreach (var frame in Settle(null))
            yield return frame;
        var first = GameManager.CardsManager.GetHeroCards(CustomEnums.Cards.Emberfall).FirstOrDefault(c => c.Hero.IsBought);
        if (first?.SelectCardButton is { } firstButton)
            Tap(firstButton);
        foreach (var frame in Settle(null))
            yield return frame;
        if (catalog.btnEquipHero is { IsActiveAndEnabled: true } equip)
            Tap(equip);
        foreach (var frame in Settle("catalog-equipped"))
            yield return frame;

        // Coins for the upgrades: the top bar's add button leads to the shop, where gems buy a coin pack.
        Tap(GameManager.CustomPanels.TopMenuPanel.bntAddCoins);
        foreach (var frame in Until("the shop", () => State == GameSpecificGameSceneFSMState.Shop, ServerFrames))
            yield return frame;
        foreach (var frame in Settle("shop"))
            yield return frame;
        var pack = GameManager.CardsManager.GetShopCards(CustomEnums.Cards.Coins).FirstOrDefault(c => c.Prefab?.BuyItemButton.Interactable == true);
        if (pack?.Prefab?.BuyItemButton is { } buyPack)
        {
            var shop = GameManager.CustomPanels.ShopPanel;
            engine.Input.MovePointer(shop.packsScrollView.SceneObject.RectTransform!.WorldRect.Center);
            engine.Input.Scroll(-6f);
            foreach (var frame in Settle(null))
                yield return frame;
            foreach (var frame in Purchase("buying a coin pack", buyPack))
                yield return frame;
            for (var i = 0; i < 20; i++)
                yield return null;
            yield return "shop-reward";
            foreach (var frame in Settle("shop-bought"))
                yield return frame;
        }

        Tap(GameManager.CustomPanels.BottomMenuPanel.btnCatalog);
        foreach (var frame in Until("the catalog again", () => State == GameSpecificGameSceneFSMState.Catalog, ServerFrames))
            yield return frame;
        foreach (var frame in Settle(null))
            yield return frame;
        Tap(catalog.btnOpenUpgradeHero);
        var customize = GameManager.CustomPanels.CustomizePanel;
        foreach (var frame in Settle("customize"))
            yield return frame;
        foreach (var frame in Purchase("buying a level", customize.levelForUpgrade.UpgradeButton))
            yield return frame;
        foreach (var frame in Purchase("raising a talent", customize.talentsForUpgrade.NormAtkDmg.UpgradeButton))
            yield return frame;
        if (customize.skinsForUpgrade.AuraEffectBuyButton is { IsActiveAndEnabled: true, Interactable: true } aura)
            foreach (var frame in Purchase("buying the aura", aura))
                yield return frame;
        foreach (var frame in Settle("customize-bought"))
            yield return frame;
        Tap(customize.btnBack);
        foreach (var frame in Settle("catalog-upgraded"))
            yield return frame;
    }

    /// <summary>Taps a buy button when it can be pressed and waits until the loading overlay is gone again.</summary>
    IEnumerable<string?> Purchase(string what, Button button)
    {
        if (!button.IsActiveAndEnabled || !button.Interactable)
        {
            Fail($"{what}: its button cannot be pressed");
            yield break;
        }
        Tap(button);
        var loading = GameManager.CustomPanels.LoadingPanel;
        yield return null;
        foreach (var frame in Until($"the answer to {what}", () => !loading.SceneObject.ActiveInHierarchy, ServerFrames))
            yield return frame;
    }
}
