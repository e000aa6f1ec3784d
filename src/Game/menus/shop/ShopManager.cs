using Corvane.Utils;
using Inkbrawl.App;
using Inkbrawl.App.Fsm;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Client;
using Inkbrawl.Backend.Session;
using Inkbrawl.Engine;
using Inkbrawl.Match.Animators;
using Inkbrawl.Menus.Catalog;

namespace Inkbrawl.Menus.Shop;

/// <summary>
/// Behaviour of the coin shop: builds the gem and coin pack cards and trades through "buyProductWithCurrency",
/// applying exactly what the backend reports as received and paid, with the reward animation of what was received.
/// </summary>
public sealed class ShopManager : Component
{
    public AnimatorManager? rewardAnimator;

    private bool purchasePending;

    private static UIShopPanel.PublicFields Fields => GameManager.CustomPanels.ShopPanel.Fields;
    private static SessionDataManager Session => GameManager.SessionDataManager;
    private static CardsManager Cards => GameManager.CardsManager;

    /// <summary>Starts the screen: called by its panel's InitPanel.</summary>
    public void Init()
    {
        rewardAnimator ??= SceneObject.AddComponent<AnimatorManager>();
        GameManager.BottomMenu.NavigatePage(CustomEnums.Page.Shop);
        MainMusic.PlayIfOn();
        if (!Session.IsShopCatalogInitialized())
            Session.LoadShopCatalog(Session.GetFetchedShopCatalogItems());
        BuildCards(Session.GetGemsCatalog(), Fields.Containers.Gems, CustomEnums.Cards.Gems);
        BuildCards(Session.GetCoinsCatalog(), Fields.Containers.Coins, CustomEnums.Cards.Coins);
        AttachEvents(true);
    }

    private static void BuildCards(List<ShopCatalogElement> items, SceneObject? container, string cardsType)
    {
        var cards = items.Select(item => (Card)Cards.GetShopCardConverted(item, GameManager.ScriptableObjectShop)).ToList();
        Cards.InitShopCardSet(new CardSet(container, cards), cardsType);
    }

    /// <summary>Stops the screen: called by its panel's DisposePanel.</summary>
    public void Dispose() => AttachEvents(false);

    public void AttachEvents(bool attach)
    {
        if (attach)
        {
            AttachBuyButtonEvent(CustomEnums.Cards.Coins);
            AttachBuyButtonEvent(CustomEnums.Cards.Gems);
            return;
        }
        DetachBuyButtonEvent(CustomEnums.Cards.Coins);
        DetachBuyButtonEvent(CustomEnums.Cards.Gems);
    }

    /// <summary>Each buy button starts enabled by what the player can afford now, and buys its card's item.</summary>
    public void AttachBuyButtonEvent(string cardsType)
    {
        foreach (var card in Cards.GetShopCards(cardsType))
        {
            if (card.Prefab?.BuyItemButton is not { } button)
                continue;
            var item = card.ShopItem;
            UserInterface.SetInteractable(button, CanUserDoPurchase(item.Price, item.Currency));
            button.OnClick.AddListener(() => BuyProductWithCurrencies(item.Id, button));
        }
    }

    public void DetachBuyButtonEvent(string cardsType)
    {
        foreach (var card in Cards.GetShopCards(cardsType))
            card.Prefab?.BuyItemButton?.OnClick.RemoveAllListeners();
    }

    /// <summary>
    /// Whether the balance covers the price. A pack priced in any other currency is real money, which this platform
    /// does not sell, so it can never be bought here.
    /// </summary>
    public bool CanUserDoPurchase(int price, string currency) => currency switch
    {
        BaseEnums.Currency.Coins => Session.GetUserCoins() >= price,
        BaseEnums.Currency.Gems => Session.GetUserGems() >= price,
        _ => false,
    };

    public void BuyProductWithCurrencies(string productId, Button buyButton)
    {
        if (purchasePending)
            return;
        purchasePending = true;
        UserInterface.SetInteractable(buyButton, false);
        GameManager.CommonMethods.Loader.ShowLoadingPanel();
        GameManager.PlayFabManager.ExecuteCloudScript(BaseEnums.CloudScriptFunctions.BuyProductWithCurrency, new ProductPurchaseArgument(productId),
            result =>
            {
                var received = CloudResultReader.GetRecord<PurchasCurrencies>(result.FunctionResult, FunctionResultKeys.PurchasedCurrencies);
                var paid = CloudResultReader.GetRecord<PurchasCurrencies>(result.FunctionResult, FunctionResultKeys.PaidCurrencies);
                Finish(buyButton);
                if ((received.Coins > 0 || received.Gems > 0) && (paid.Coins > 0 || paid.Gems > 0))
                    Traded(received, paid);
            },
            _ => Finish(buyButton));
    }

    private void Traded(PurchasCurrencies received, PurchasCurrencies paid)
    {
        Session.AddCoins(received.Coins);
        Session.AddGems(received.Gems);
        Session.RemoveCoins(paid.Coins);
        Session.RemoveGems(paid.Gems);
        if (Fields.PanelArea is { } area)
            rewardAnimator?.ShowRewardAnimation(received.Gems, received.Coins, area, GameManager.ScriptableObjectShop);
        GameManager.TopMenu.UpdateUserCurrencies();
    }

    private void Finish(Button buyButton)
    {
        purchasePending = false;
        GameManager.CommonMethods.Loader.HideLoadingPanel();
        UserInterface.SetInteractable(buyButton, true);
    }

    /// <summary>Back to the home screen; no control is bound to it.</summary>
    public void Close() => GameManager.GameState.ChangeState(GameSpecificGameSceneFSMState.Home);
}
