/*
 * Drives the hero catalog as a new player would: opening it, selecting, buying and equipping
 * heroes, and scrolling the cards. Each test starts its own CatalogGame, changes balances or
 * heroes where needed, and only then opens the screen, so that the cards and buttons are built
 * from the changed values. Results are checked in the widgets and the client's session, and for
 * purchases also in the server's balances, ledger and hero list. The experience calculation is
 * tested without a login.
 */
using Inkbrawl.App;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Match.Animators;
using Inkbrawl.Menus.Catalog;
using S = global::Inkbrawl.App.Fsm.GameSpecificGameSceneFSMState;

namespace Inkbrawl.Game.Tests.Menus;

public class CatalogTests
{
    [Fact]
    public void Opening_shows_every_hero_in_its_rarity_frame_with_the_equipped_hero_selected()
    {
        using var game = CatalogGame.Start();
        game.Open(S.Catalog);

        var cards = CatalogGame.Cards;
        var all = cards.GetHeroCards(CustomEnums.Cards.Emberfall).Concat(cards.GetHeroCards(CustomEnums.Cards.StarWarden)).ToList();
        // Compares sequences, so the cards must also follow the order of the session's catalog.
        Assert.Equal(CatalogGame.Session.GetEmbCatalog().Select(h => h.Id), cards.GetHeroCards(CustomEnums.Cards.Emberfall).Select(c => c.Id));
        Assert.Equal(CatalogGame.Session.GetSwdCatalog().Select(h => h.Id), cards.GetHeroCards(CustomEnums.Cards.StarWarden).Select(c => c.Id));
        Assert.Equal(14, all.Count);
        // Counting the containers' children as well as the card list catches leftover or duplicate
        // widgets that no card refers to.
        Assert.Equal(14, game.Catalog.CardsContainerEmberFall.Children.Count + game.Catalog.CardsContainerStarWarden.Children.Count);
        Assert.All(all, card => Assert.Equal(cards.GetHeroCardType(card.Hero.Settings.Rarity), card.CardType));
        // Ensures the rarity check above has met more than common cards.
        Assert.Contains(all, c => c.CardType == CardType.LegendaryHero);

        // Only the starting hero is bought: it alone shows level and bar, the others their locked marker.
        var kaji = CatalogGame.Card("kaji");
        Assert.Same(kaji, cards.GetHighlightedHeroCard());
        // The mark must be on exactly one card, not merely on the right one.
        Assert.Single(all, c => cards.IsHeroCardHighlighted(c.Prefab));
        Assert.All(all, c => Assert.Equal(c.Hero.IsBought, CatalogGame.Shown(c.Prefab!.Level) && !CatalogGame.Shown(c.Prefab.LockedImage)));
        Assert.All(all, c => Assert.Equal(c.Id == "kaji", CatalogGame.Shown(c.Prefab!.EquippedBadge)));
        Assert.Equal("Locked", CatalogGame.Card("tovra").Prefab!.LockedText.Text);
        Assert.Same(GameManager.ScriptableObjectHeroes.GetCardSprite("tovra"), CatalogGame.Card("tovra").Prefab!.HeroImage.ActiveSprite);

        var info = game.Catalog.selectedHeroInfo;
        Assert.Equal(("Kaji", "Level", "1", "Attack", "20"), (info.HeroName.Text, info.LevelName.Text, info.LevelValue.Text, info.AtkName.Text, info.AtkValue.Text));
        Assert.Equal(("18", "100"), (info.DefValue.Text, info.HpValue.Text));
        Assert.True(CatalogGame.Shown(game.Catalog.lblEquipped) && CatalogGame.Shown(game.Catalog.btnOpenUpgradeHero));
        Assert.False(CatalogGame.Shown(game.Catalog.btnBuyHero) || CatalogGame.Shown(game.Catalog.btnEquipHero));
        Assert.Equal("kaji", GameManager.Catalog.selectedHeroAnimator.cardId);
        Assert.NotNull(GameManager.Catalog.selectedHeroAnimator.heroAnimator);
    }

    [Fact]
    public void Tapping_cards_moves_the_one_selection_mark_and_shows_a_locked_hero_with_its_price()
    {
        using var game = CatalogGame.Start();
        game.Open(S.Catalog);

        game.SelectCard("drevan");

        Assert.Same(CatalogGame.Card("drevan"), CatalogGame.Cards.GetHighlightedHeroCard());
        Assert.False(CatalogGame.Cards.IsHeroCardHighlighted(CatalogGame.Card("kaji").Prefab));
        Assert.Equal("Drevan", game.Catalog.selectedHeroInfo.HeroName.Text);
        Assert.True(CatalogGame.Shown(game.Catalog.btnBuyHero));
        Assert.False(CatalogGame.Shown(game.Catalog.btnEquipHero) || CatalogGame.Shown(game.Catalog.btnOpenUpgradeHero) || CatalogGame.Shown(game.Catalog.lblEquipped));
        Assert.Equal("90", game.Catalog.lblHeroPrice.Text);
        Assert.True(CatalogGame.Shown(game.Catalog.imgGems));
        Assert.False(CatalogGame.Shown(game.Catalog.imgCoins));
        // A new player has 20 gems, too few for the price of 90.
        Assert.False(game.Catalog.btnBuyHero.Interactable);
        Assert.Equal("drevan", GameManager.Catalog.selectedHeroAnimator.cardId);

        game.SelectCard("tovra");
        // 900 coins is within the new player's 1,000, so the same button is now on and shows the
        // other currency.
        Assert.Equal(("900", true, true), (game.Catalog.lblHeroPrice.Text, CatalogGame.Shown(game.Catalog.imgCoins), game.Catalog.btnBuyHero.Interactable));
    }

    /// <summary>
    /// The balance equals the price, the edge at which buying must still be allowed, and the other
    /// currency is 0. Both balances must therefore end at exactly 0 on client and server.
    /// </summary>
    [Theory]
    [InlineData("tovra", 900, 0)]
    [InlineData("drevan", 0, 90)]
    public void A_hero_costing_exactly_the_balance_is_bought_equipped_and_charged_as_the_server_charges(string heroId, int coins, int gems)
    {
        using var game = CatalogGame.Start();
        // Sets server and client alike; if the client alone were changed, the server would judge
        // the purchase by its old balance.
        game.SetBalances(coins, gems);
        game.Open(S.Catalog);
        game.SelectCard(heroId);
        Assert.True(game.Catalog.btnBuyHero.Interactable);

        game.Purchase(game.Catalog.btnBuyHero);

        var hero = CatalogGame.Card(heroId).Hero;
        Assert.True(hero.IsBought && hero.IsEquipped);
        Assert.False(CatalogGame.Session.GetHero("kaji")!.IsEquipped);
        Assert.Equal((0, 0), CatalogGame.ClientBalances);
        Assert.Equal((0L, 0L), game.ServerBalances());
        Assert.Equal("0", game.TopBar.lblCoins.Text);
        // Asks the server again rather than trusting the client's copy, which the purchase has
        // just updated.
        Assert.True(game.ServerHero(heroId).IsBought);
        Assert.Equal(heroId, game.Harness.Preferences.GetString(CustomEnums.Heroes.SelectedHero, ""));
        Assert.Equal(hero.Type, game.Harness.Preferences.GetString(CustomEnums.Heroes.SelectedHeroType, ""));
        // A charge is a negative row, such as -900 with the reason "buyHero tovra". Contains is
        // used because SetBalances writes rows of its own.
        Assert.Contains((hero.Currency, -(long)hero.Price, $"buyHero {heroId}"), game.Ledger());

        // The details switch to the equipped layout and the card drops its locked marker at once.
        Assert.True(CatalogGame.Shown(game.Catalog.lblEquipped) && CatalogGame.Shown(game.Catalog.btnOpenUpgradeHero));
        Assert.False(CatalogGame.Shown(game.Catalog.btnBuyHero));
        var card = CatalogGame.Card(heroId).Prefab!;
        Assert.True(CatalogGame.Shown(card.Level) && CatalogGame.Shown(card.BarLevel) && CatalogGame.Shown(card.EquippedBadge));
        Assert.False(CatalogGame.Shown(card.LockedImage) || CatalogGame.Shown(card.LockedText));
        Assert.False(CatalogGame.Shown(CatalogGame.Card("kaji").Prefab!.EquippedBadge));
        Assert.Empty(game.Faults);
    }

    /// <summary>
    /// Each pair stands on either side of the price: 899 coins fail against 900 despite 10,000
    /// gems, while 900 coins pass with no gems. A currency such as "XX" cannot be bought with,
    /// however high both balances are.
    /// </summary>
    [Theory]
    [InlineData("CO", 900, 899, 10_000, false)]
    [InlineData("CO", 900, 900, 0, true)]
    [InlineData("GE", 90, 10_000, 89, false)]
    [InlineData("GE", 90, 0, 90, true)]
    [InlineData("XX", 1, 10_000, 10_000, false)]
    [InlineData("", 0, 10_000, 10_000, false)]
    public void A_hero_is_judged_only_against_the_balance_of_its_own_currency(string currency, int price, int coins, int gems, bool buyable)
    {
        using var game = CatalogGame.Start();
        game.SetBalances(coins, gems);
        // Only the client's copy of the hero changes, so the server still goes by its own price.
        // That is why the end of the test counts requests and does not look at the purchase's
        // outcome.
        var hero = CatalogGame.Session.GetHero("tovra")!;
        (hero.Currency, hero.Price) = (currency, price);
        game.Open(S.Catalog);
        game.SelectCard("tovra");

        Assert.Equal(buyable, GameManager.Catalog.CanUserBuyHero(hero));
        Assert.Equal(buyable, game.Catalog.btnBuyHero.Interactable);
        Assert.Equal(currency == "CO", CatalogGame.Shown(game.Catalog.imgCoins));
        Assert.Equal(currency == "GE", CatalogGame.Shown(game.Catalog.imgGems));

        // A hero the player cannot afford is never asked for, whatever presses the button.
        game.Catalog.btnBuyHero.OnClick.Invoke();
        game.Online.RunUntil(() => !game.Loading);
        Assert.Equal(buyable ? 1 : 0, game.Sent(CustomEnums.CloudScriptFunctions.BuyHero).Count);
    }

    [Fact]
    public void A_hero_bought_at_price_0_is_bought_and_equipped_but_touches_no_preference_balance_or_button()
    {
        using var game = CatalogGame.Start();
        // The zero price exists only in the client, so the reply is made up here to match it, with
        // nothing paid.
        game.Online.AnswerWhen = request => CatalogGame.Calls(request, "buyHero")
            ? CatalogGame.Reply("buyHero", "{\"HeroId\":\"tovra\",\"Currency\":\"CO\",\"Paid\":0}") : null;
        CatalogGame.Session.GetHero("tovra")!.Price = 0;
        game.Open(S.Catalog);
        game.SelectCard("tovra");

        game.Purchase(game.Catalog.btnBuyHero);

        var hero = CatalogGame.Session.GetHero("tovra")!;
        Assert.True(hero.IsBought && hero.IsEquipped);
        // The balances a new player starts with, unchanged.
        Assert.Equal((1000, 20), CatalogGame.ClientBalances);
        Assert.Equal("kaji", game.Harness.Preferences.GetString(CustomEnums.Heroes.SelectedHero, ""));
        // The hero counts as bought in the session, while the buy button and the card's locked
        // marker stay as they were before the purchase.
        Assert.True(CatalogGame.Shown(game.Catalog.btnBuyHero) && game.Catalog.btnBuyHero.Interactable);
        Assert.True(CatalogGame.Shown(CatalogGame.Card("tovra").Prefab!.LockedImage));
    }

    [Fact]
    public void Equipping_a_bought_hero_asks_no_one_and_is_remembered_at_the_next_launch()
    {
        using var game = CatalogGame.Start();
        game.Open(S.Catalog);
        game.SelectCard("tovra");
        game.Purchase(game.Catalog.btnBuyHero);
        game.SelectCard("kaji");
        Assert.True(CatalogGame.Shown(game.Catalog.btnEquipHero));
        // Counts every call, not just purchases, so equipping must send nothing at all.
        var calls = game.Online.Relay.Requests.Count;

        game.Harness.Click(game.Catalog.btnEquipHero);

        Assert.Equal(calls, game.Online.Relay.Requests.Count);
        Assert.True(CatalogGame.Session.GetHero("kaji")!.IsEquipped);
        Assert.False(CatalogGame.Session.GetHero("tovra")!.IsEquipped);
        Assert.True(CatalogGame.Shown(game.Catalog.lblEquipped));
        Assert.False(CatalogGame.Shown(game.Catalog.btnEquipHero));
        Assert.True(CatalogGame.Shown(CatalogGame.Card("kaji").Prefab!.EquippedBadge));
        Assert.False(CatalogGame.Shown(CatalogGame.Card("tovra").Prefab!.EquippedBadge));

        // Ends on tovra because kaji is the starting hero: finding kaji after the restart would
        // not tell a remembered choice from the default.
        game.SelectCard("tovra");
        game.Harness.Click(game.Catalog.btnEquipHero);
        game.Online.Restart();
        game.Online.RunUntil(() => game.Online.State == S.Home);
        Assert.Equal("tovra", CatalogGame.Session.GetCurrentEquippeddHero()?.Id);
    }

    [Fact]
    public void The_card_grid_scrolls_with_the_wheel_and_by_dragging_and_a_drag_selects_nothing()
    {
        using var game = CatalogGame.Start();
        game.Open(S.Catalog);
        var view = game.Catalog.cardsScrollView;
        // Without content taller than the view there would be nothing to scroll, and the offsets
        // below would mean nothing.
        Assert.True(view.MaxOffset.Y > 0f);
        var centre = view.SceneObject.RectTransform!.WorldRect.Center;
        var input = game.Harness.Engine.Input;

        // The pointer is placed over the view first, so that the wheel acts on it.
        input.MovePointer(centre);
        input.Scroll(-2f);
        game.Harness.Tick();
        Assert.Equal(2f * view.ScrollSensitivity, view.Offset.Y, 3);

        // A press on a card that turns into a drag scrolls back up instead of selecting it.
        var card = CatalogGame.Card("tovra").SelectCardButton!.SceneObject.RectTransform!.WorldRect.Center;
        input.PressPointer(card);
        // The tick lets the press register on the card before the pointer moves; otherwise press,
        // move and release would all fall in one frame.
        game.Harness.Tick();
        input.MovePointer(card + new System.Numerics.Vector2(0f, 100f));
        input.ReleasePointer(card + new System.Numerics.Vector2(0f, 100f));
        game.Harness.Tick();
        // Moving the pointer by 100 takes exactly 100 off the offset the wheel had reached.
        Assert.Equal(2f * view.ScrollSensitivity - 100f, view.Offset.Y, 3);
        Assert.Same(CatalogGame.Card("kaji"), CatalogGame.Cards.GetHighlightedHeroCard());
    }

    /// <summary>
    /// The share is the experience past the level's start divided by the length of the level. Level
    /// 1 runs from 0 to 6, so 3 gives 0.5; level 2 starts at 6 and is 15 long, so 100 gives 94 / 15
    /// = 6.2667. The result is not clamped: level 3 starts at 21 and is 30 long, so 0 gives -0.7.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0f)]
    [InlineData(1, 3, 0.5f)]
    [InlineData(1, 6, 1f)]
    [InlineData(2, 6, 0f)]
    [InlineData(2, 100, 6.2667f)]
    [InlineData(3, 0, -0.7f)]
    [InlineData(10, 800, 0f)]
    public void Experience_fills_the_bar_by_the_way_from_the_level_to_the_next(int level, int exp, float expected)
    {
        // The calculation needs only the game's managers, so no server or player is set up.
        using var harness = Harness.GameHarness.Start();
        Assert.Equal(expected, GameManager.CardsManager.GetHeroExpPercentage(level, exp), 3);
    }

    [Fact]
    public void A_card_bar_is_clamped_and_an_unknown_rarity_gives_a_common_card()
    {
        using var game = CatalogGame.Start();
        var kaji = CatalogGame.Session.GetHero("kaji")!;
        // At level 1 this is 500 / 6, about 83 bars' worth, which the card must cut to 1. Both
        // changes come before Open, which builds the cards from them.
        kaji.Stats.Exp = 500;
        CatalogGame.Session.GetHero("tovra")!.Settings.Rarity = "Mythic";
        game.Open(S.Catalog);

        Assert.Equal(1f, CatalogGame.Card("kaji").Prefab!.BarLevel.FillAmount);
        Assert.Equal(CardType.CommonHero, CatalogGame.Card("tovra").CardType);
        // The card's object carries its prefab's name, which shows that the common frame was
        // really used and not just the common type recorded.
        Assert.Same(CatalogGame.Cards.commonHeroCardPrefab!.Name, CatalogGame.Card("tovra").Prefab!.SceneObject.Name);
    }
}
