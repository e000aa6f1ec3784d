/*
 * Checks the shop from the card a player sees down to the balances and ledger the server keeps.
 * CatalogGame starts a game against a test server, opens screens by state and buys a pack by its
 * id; the tests then compare card widgets, client balances, the top bar and server records. Cards
 * are built when the shop opens, so balances or catalog entries must be changed before
 * game.Open(S.Shop) to show on them. One theory replaces the server's answer to a purchase to
 * reach replies that a normal trade would not give.
 */
using Inkbrawl.App;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Session;
using Inkbrawl.Match.Animators;
using S = global::Inkbrawl.App.Fsm.GameSpecificGameSceneFSMState;

namespace Inkbrawl.Game.Tests.Menus;

public class ShopTests
{
    private static SessionDataManager Session => CatalogGame.Session;

    [Fact]
    public void Opening_shows_the_gem_packs_then_the_coin_packs_each_with_name_quantity_picture_and_price()
    {
        using var game = CatalogGame.Start();
        // Chosen to equal the price of gem1 in coins, 1500, and of coin1 in gems, 12, so each
        // currency is tested exactly at its limit.
        game.SetBalances(1500, 12);
        game.Open(S.Shop);

        Assert.Equal(["gem1", "gem2", "gem3", "gem4", "gem5", "gem6"], CatalogGame.Cards.GetShopCards(CustomEnums.Cards.Gems).Select(c => c.Id));
        Assert.Equal(["coin1", "coin2", "coin3"], CatalogGame.Cards.GetShopCards(CustomEnums.Cards.Coins).Select(c => c.Id));
        Assert.Equal("Shop", game.Shop.lblTitle.Text);
        var gem1 = CatalogGame.Pack("gem1").Prefab!;
        Assert.Equal(("Handful of Gems", "10", "1500"), (gem1.ItemName.Text, gem1.Quantity.Text, gem1.Price.Text));
        // Same compares references: the card must show the very sprite the shop art holds, not one
        // that looks like it.
        Assert.Same(GameManager.ScriptableObjectShop.GetProductImage("gem1"), gem1.ItemImage.ActiveSprite);
        Assert.Same(GameManager.ScriptableObjectShop.GetCurrencyImage("CO"), gem1.Currency.ActiveSprite);
        Assert.Same(GameManager.ScriptableObjectShop.GetCurrencyImage("GE"), CatalogGame.Pack("coin1").Prefab!.Currency.ActiveSprite);

        // A price equal to the balance starts enabled; one above it starts disabled.
        Assert.True(gem1.BuyItemButton.Interactable);
        Assert.False(CatalogGame.Pack("gem2").Prefab!.BuyItemButton.Interactable);
        Assert.True(CatalogGame.Pack("coin1").Prefab!.BuyItemButton.Interactable);
        Assert.False(CatalogGame.Pack("coin2").Prefab!.BuyItemButton.Interactable);
    }

    [Fact]
    public void A_trade_applies_what_the_server_received_and_charged_with_the_coin_reward_and_the_top_bar_refreshed()
    {
        using var game = CatalogGame.Start();
        game.Open(S.Shop);

        game.BuyPack("coin1");

        // The player starts with 1000 coins and 20 gems. The pack costs 12 gems and brings 1000
        // coins, which leaves 2000 and 8.
        Assert.Equal((2000, 8), CatalogGame.ClientBalances);
        Assert.Equal((2000L, 8L), game.ServerBalances());
        Assert.Equal(("2000", "8"), (game.TopBar.lblCoins.Text, game.TopBar.lblGems.Text));
        // The ledger must hold the charge first and the credit second, both under the purchase's
        // reason; the order counts in this comparison.
        Assert.Equal([("GE", -12L), ("CO", 1000L)], game.Ledger().Where(r => r.Reason == "buyProductWithCurrency coin1").Select(r => (r.Currency, r.Amount)));
        Assert.Equal(CustomEnums.RewardTypeId.Coins, Assert.Single(game.Shop.panelArea.Children).Name);

        // The button is enabled again whatever the new balance; the server then refuses and nothing changes.
        var button = CatalogGame.Pack("coin1").Prefab!.BuyItemButton;
        Assert.True(button.Interactable);
        game.BuyPack("coin1");
        // Only 8 gems are left for a price of 12, so the server refuses and both sides keep their
        // balances.
        Assert.Equal((2000, 8), CatalogGame.ClientBalances);
        Assert.Equal((2000L, 8L), game.ServerBalances());
        Assert.True(button.Interactable);
        // A refusal is an expected answer and must not be recorded as a fault.
        Assert.Empty(game.Faults);
    }

    /// <summary>
    /// Every row starts from 1000 coins and 20 gems. In the third, 50 coins and 5 gems come in and
    /// 300 coins go out, giving 750 and 25 and the double reward. The last two rows lack either a
    /// received or a paid amount, so the balances stay put and no reward appears.
    /// </summary>
    [Theory]
    [InlineData("{\"Coins\":1000,\"Gems\":0}", "{\"Coins\":0,\"Gems\":10}", 2000, 10, "RewardCoins")]
    [InlineData("{\"Coins\":0,\"Gems\":5}", "{\"Coins\":300,\"Gems\":0}", 700, 25, "RewardGems")]
    [InlineData("{\"Coins\":50,\"Gems\":5}", "{\"Coins\":300,\"Gems\":0}", 750, 25, "RewardDouble")]
    [InlineData("{\"Coins\":0,\"Gems\":0}", "{\"Coins\":300,\"Gems\":0}", 1000, 20, null)]
    [InlineData("{\"Coins\":1000,\"Gems\":0}", "{\"Coins\":0,\"Gems\":0}", 1000, 20, null)]
    public void The_reward_shown_follows_what_was_received_and_a_one_sided_trade_changes_nothing(string received, string paid, int coins, int gems, string? reward)
    {
        using var game = CatalogGame.Start();
        // Answers the purchase call with the row's amounts; null leaves other requests to their
        // usual answer.
        game.Online.AnswerWhen = request => CatalogGame.Calls(request, "buyProductWithCurrency")
            ? CatalogGame.Reply("buyProductWithCurrency", $"{{\"PurchasedCurrencies\":{received},\"PaidCurrencies\":{paid}}}") : null;
        game.Open(S.Shop);

        game.BuyPack("coin1");

        Assert.Equal((coins, gems), CatalogGame.ClientBalances);
        Assert.Equal((coins.ToString(), gems.ToString()), (game.TopBar.lblCoins.Text, game.TopBar.lblGems.Text));
        Assert.Equal(reward is null ? [] : [reward], game.Shop.panelArea.Children.Select(c => c.Name));
    }

    [Fact]
    public void A_pack_priced_in_real_money_says_it_is_not_sold_here_and_cannot_be_bought()
    {
        using var game = CatalogGame.Start();
        game.Open(S.Shop);
        // The first visit loads the catalog and leaving it lets the entry be changed while no card
        // shows it; the second visit then builds a card from the changed entry.
        game.Open(S.Home);
        var pack = Session.GetGemsCatalog()[0];
        pack.Currency = "RM";
        game.Open(S.Shop);

        var card = CatalogGame.Pack(pack.Id).Prefab!;
        Assert.Equal("Not sold here", card.Price.Text);
        Assert.False(CatalogGame.Shown(card.Currency));
        Assert.False(card.BuyItemButton.Interactable);
        // A price of 0 would be covered by any balance, so the refusal must come from the
        // currency.
        Assert.False(GameManager.Shop.CanUserDoPurchase(0, "RM"));
    }

    [Fact]
    public void Leaving_the_shop_deafens_every_buy_button_and_opening_it_again_rebuilds_the_cards()
    {
        using var game = CatalogGame.Start();
        game.Open(S.Shop);
        // Kept from the first visit, because looking up gem1 after reopening yields the new card.
        var first = CatalogGame.Pack("gem1").Prefab!;
        game.Open(S.Home);
        Assert.All(CatalogGame.Cards.GetShopCards(CustomEnums.Cards.Gems), c => Assert.Equal(0, c.Prefab!.BuyItemButton.OnClick.ListenerCount));

        game.Open(S.Shop);
        Assert.True(first.IsDestroyed);
        // Six gem packs and three coin packs; cards left over from the first visit would raise the
        // count.
        Assert.Equal(9, game.Shop.gemsContainer.Children.Count + game.Shop.coinsContainer.Children.Count);
        // One listener per button means a tap buys once, however often the shop was opened.
        Assert.All(CatalogGame.Cards.GetShopCards(CustomEnums.Cards.Gems), c => Assert.Equal(1, c.Prefab!.BuyItemButton.OnClick.ListenerCount));
    }
}
