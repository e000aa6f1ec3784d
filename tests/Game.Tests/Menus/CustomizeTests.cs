/*
 * Drives the hero upgrade panel that opens over the catalog, and checks its labels, the client
 * session and the server's own record of hero, balances and ledger. Each test starts with OpenFor,
 * then clicks an offer or redraws a block, and compares the two sides. Client and server balances
 * are read separately, so a test can make them disagree on purpose. The expected numbers rest on a
 * start of 1000 coins and 20 gems with kaji at level 1. Session values changed after opening reach
 * the labels only once the matching Init or Updat method is called again.
 */
using Inkbrawl.App;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Session;
using Inkbrawl.Match.Animators;
using Inkbrawl.Menus.Catalog;
using S = global::Inkbrawl.App.Fsm.GameSpecificGameSceneFSMState;

namespace Inkbrawl.Game.Tests.Menus;

public class CustomizeTests
{
    /// <summary>
    /// The client's copy of the player. The server's copy is read through ServerHero and
    /// ServerBalances, so comparing the two shows whether a reply was applied.
    /// </summary>
    private static SessionDataManager Session => CatalogGame.Session;

    /// <summary>
    /// Starts a game, selects the hero and opens the panel by clicking the catalog's button. The
    /// before callback runs once the session exists but before the catalog opens, so its changes
    /// are already in place when the panel first reads prices and levels. The caller owns the
    /// returned game and disposes it.
    /// </summary>
    private static CatalogGame OpenFor(string heroId = "kaji", Action? before = null)
    {
        var game = CatalogGame.Start();
        before?.Invoke();
        game.Open(S.Catalog);
        game.SelectCard(heroId);
        game.Harness.Click(game.Catalog.btnOpenUpgradeHero);
        Assert.True(game.Customize.IsOpen && game.Harness.IsShown(game.Customize));
        return game;
    }

    [Fact]
    public void Opening_shows_the_three_blocks_over_the_catalog_without_the_bottom_bar()
    {
        using var game = OpenFor();
        var level = game.Customize.levelForUpgrade;
        var talents = game.Customize.talentsForUpgrade;
        var skins = game.Customize.skinsForUpgrade;

        Assert.Equal(S.Catalog, game.Harness.State);
        Assert.False(game.Harness.IsShown(game.Harness.Panels.BottomMenuPanel));
        Assert.True(game.Harness.IsShown(game.TopBar));
        Assert.Equal("Upgrade Hero", game.Customize.lblTitle.Text);
        Assert.Equal(("1", "+ 1", "110", Session.GetLevelsUpPrice(1, 5).ToString()), (level.Level.Text, level.LevelIncreaseValue.Text, level.CostUpgrade.Text, level.CostUpgradeFiveLevels.Text));
        Assert.Equal(("20", "18", "100", "+ 2", "+ 2", "+ 10"), (level.AtkValue.Text, level.DefValue.Text, level.HpValue.Text, level.AtkIncrease.Text, level.DefIncrease.Text, level.HpIncrease.Text));
        Assert.True(level.UpgradeButton.Interactable && level.UpgradeFiveLevelsButton.Interactable);
        // Talent names, steps and costs are literal here: step 0 of 20, each step worth 2.50% for
        // this talent, and 190 for the first one, paid in coins as the icon check below confirms.
        Assert.Equal(("Attack Damage", "0/20", "0.00", "+ 2.50%", "190"),
            (talents.NormAtkDmg.Name.Text, talents.NormAtkDmg.LevelValue.Text, talents.NormAtkDmg.BonusValue.Text, talents.NormAtkDmg.BonusIncrease.Text, talents.NormAtkDmg.Cost.Text));
        Assert.True(CatalogGame.Shown(talents.NormAtkDmg.Coins) && !CatalogGame.Shown(talents.NormAtkDmg.Gems));
        // The aura costs 50 gems and the player has 20, so the buy button is visible but cannot be
        // pressed.
        Assert.Equal(("50", false, true), (skins.AuraEffectCost.Text, skins.AuraEffectBuyButton.Interactable, CatalogGame.Shown(skins.AuraEffectBuyButton)));
        Assert.False(CatalogGame.Shown(skins.AuraEffectOwned));

        // The catalog below cannot be reached while the panel is open.
        Assert.Throws<InvalidOperationException>(() => game.Harness.Click(game.Catalog.btnOpenUpgradeHero));
        game.Harness.Click(game.Customize.btnBack);
        Assert.False(game.Customize.IsOpen || game.Harness.IsShown(game.Customize));
        Assert.True(game.Harness.IsShown(game.Harness.Panels.BottomMenuPanel));
    }

    /// <summary>
    /// The cases sit on both sides of the cap. From 94 five levels end exactly at 99 and are
    /// offered; from 95 they would end at 100 and are hidden. From 98 one level still fits, and at
    /// 99 neither button shows, though the single-level cost label stays visible.
    /// </summary>
    [Theory]
    [InlineData(94, true, true, true)]
    [InlineData(95, true, false, true)]
    [InlineData(98, true, false, true)]
    [InlineData(99, false, false, true)]
    public void Level_offers_stop_at_level_99(int heroLevel, bool oneLevel, bool fiveLevels, bool costShown)
    {
        using var game = OpenFor(before: () =>
        {
            Session.GetHero("kaji")!.Stats.Level = heroLevel;
            // Enough coins that price never decides the outcome, leaving the level cap as the only
            // reason for an offer to vanish.
            Session.AddCoins(100_000_000);
        });
        var level = game.Customize.levelForUpgrade;

        Assert.Equal(oneLevel, CatalogGame.Shown(level.UpgradeButton));
        Assert.Equal(oneLevel, CatalogGame.Shown(level.LevelIncreaseValue) && CatalogGame.Shown(level.AtkIncrease));
        Assert.Equal(fiveLevels, CatalogGame.Shown(level.UpgradeFiveLevelsButton));
        Assert.Equal(fiveLevels, CatalogGame.Shown(level.CostUpgradeFiveLevels));
        Assert.Equal(fiveLevels, level.UpgradeFiveLevelsButton.Interactable);
        Assert.Equal(costShown, CatalogGame.Shown(level.CostUpgrade));
        Assert.Equal(heroLevel.ToString(), level.Level.Text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void Buying_levels_sends_the_count_and_applies_the_stats_and_charge_the_server_returns(int levels)
    {
        using var game = OpenFor();
        var price = Session.GetLevelsUpPrice(1, levels);
        var button = levels == 1 ? game.Customize.levelForUpgrade.UpgradeButton : game.Customize.levelForUpgrade.UpgradeFiveLevelsButton;

        game.Purchase(button);

        // Assert.Single fails on a second request, so one press must send one LevelsUp call, and
        // that call must carry the count.
        Assert.Contains($"\"LevelsToAdd\":{levels}", Assert.Single(game.Sent(CustomEnums.CloudScriptFunctions.LevelsUp)));
        var server = game.ServerHero("kaji");
        var hero = Session.GetHero("kaji")!;
        Assert.Equal(1 + levels, server.Stats.Level);
        // The client's stats are compared with the server's record instead of with literals, so
        // the test holds whatever the growth per level is.
        Assert.Equal((server.Stats.Level, server.Stats.Atk, server.Stats.Def, server.Stats.Hp), (hero.Stats.Level, hero.Stats.Atk, hero.Stats.Def, hero.Stats.Hp));
        // The same charge must show on both sides. For one level the price is 110, which leaves
        // 890 coins and untouched gems.
        Assert.Equal((1000 - price, 20), CatalogGame.ClientBalances);
        Assert.Equal((1000L - price, 20L), game.ServerBalances());
        Assert.Equal((1000 - price).ToString(), game.TopBar.lblCoins.Text);
        Assert.Equal((1 + levels).ToString(), game.Customize.levelForUpgrade.Level.Text);
        Assert.Equal(Session.GetLevelsUpPrice(1 + levels, 1).ToString(), game.Customize.levelForUpgrade.CostUpgrade.Text);
        // The last ledger row must be the debit: a negative amount in CO, for example -110 for one
        // level.
        Assert.Equal(("CO", -(long)price), game.Ledger().Select(r => (r.Currency, r.Amount)).Last());

        // Back in the catalog, the details and the card show the new level.
        game.Harness.Click(game.Customize.btnBack);
        Assert.Equal((1 + levels).ToString(), game.Catalog.selectedHeroInfo.LevelValue.Text);
        Assert.Equal((1 + levels).ToString(), CatalogGame.Card("kaji").Prefab!.Level.Text);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void Raising_a_talent_applies_the_talents_the_server_returns_and_a_talent_at_20_offers_nothing()
    {
        using var game = OpenFor();
        var row = game.Customize.talentsForUpgrade.NormAtkDmg;

        game.Purchase(row.UpgradeButton);

        var server = game.ServerHero("kaji");
        // The third argument compares to three decimals. The next check is exact, because the
        // client must hold the very value the server stored.
        Assert.Equal(2.5f, server.Talents.NormAtkDmg, 3);
        Assert.Equal(server.Talents.NormAtkDmg, Session.GetHero("kaji")!.Talents.NormAtkDmg);
        // The first step costs 190, so 1000 becomes 810; the row then offers the second step at
        // 235.
        Assert.Equal((810, 20), CatalogGame.ClientBalances);
        Assert.Equal((810L, 20L), game.ServerBalances());
        Assert.Equal(("1/20", "2.50", "235"), (row.LevelValue.Text, row.BonusValue.Text, row.Cost.Text));

        // Sets a full talent in the client session only, with no purchase, so the panel has to be
        // refreshed by hand below. A value of 100 reads as step 20 of 20.
        Session.GetHero("kaji")!.Talents.SpellRegen = 100f;
        game.Customize.UpdatPanelAfterPurchase(Session.GetHero("kaji")!, GameManager.Catalog.GetLevelUpVariants("kaji", 1),
            GameManager.Catalog.GetTalentsUpVariants(Session.GetHero("kaji")!), GameManager.Catalog.GetSkinsVariants(Session.GetHero("kaji")!));
        var full = game.Customize.talentsForUpgrade.SpellRegen;
        Assert.Equal("20/20", full.LevelValue.Text);
        // A full talent loses its button, cost and increase, while its name and reached bonus
        // remain readable.
        Assert.False(CatalogGame.Shown(full.UpgradeButton) || CatalogGame.Shown(full.Cost) || CatalogGame.Shown(full.BonusIncrease));
        Assert.True(CatalogGame.Shown(full.BonusValue) && CatalogGame.Shown(full.Name));
    }

    /// <summary>
    /// Only the balance in the configured currency counts: with GE, 1000 coins and no gems buy
    /// nothing. An unknown code such as XX is never affordable, even with 100,000 of both, and
    /// shows neither icon.
    /// </summary>
    [Theory]
    [InlineData("GE", 0, 1000, true, false, true)]
    [InlineData("GE", 1000, 0, false, false, true)]
    [InlineData("CO", 1000, 0, true, true, false)]
    [InlineData("XX", 100_000, 100_000, false, false, false)]
    public void Talents_are_priced_in_the_configured_currency(string currency, int coins, int gems, bool affordable, bool coinIcon, bool gemIcon)
    {
        using var game = OpenFor(before: () => GameManager.SessionDataManager.sessionData.PurchaseSettings.TalentUpCurrency = currency);
        game.SetBalances(coins, gems);
        // The balances changed after the panel opened, so the block is built again to judge
        // affordability anew.
        game.Customize.InitTalentsUpPanel(Session.GetHero("kaji")!, GameManager.Catalog.GetTalentsUpVariants(Session.GetHero("kaji")!));
        var row = game.Customize.talentsForUpgrade.CritChance;

        Assert.Equal(affordable, row.UpgradeButton.Interactable);
        Assert.Equal((coinIcon, gemIcon), (CatalogGame.Shown(row.Coins), CatalogGame.Shown(row.Gems)));
    }

    [Fact]
    public void A_talent_paid_in_gems_comes_off_the_gems_whatever_the_configured_currency()
    {
        using var game = OpenFor();
        // Answers talentUp with a prepared reply of 7 paid in GE, while the panel still offers the
        // talent for coins. For other requests the function returns null.
        game.Online.AnswerWhen = request => CatalogGame.Calls(request, "talentUp")
            ? CatalogGame.Reply("talentUp", "{\"Paid\":7,\"Currency\":\"GE\",\"Talents\":{\"NormAtkDmg\":2.5,\"SpecAtkDmg\":0,\"CritChance\":0,\"SpellRegen\":0}}") : null;

        game.Purchase(game.Customize.talentsForUpgrade.NormAtkDmg.UpgradeButton);

        // The client must follow the reply's Paid and Currency, not the price on the button: 20
        // gems minus 7 is 13, and the 1000 coins stay.
        Assert.Equal((1000, 13), CatalogGame.ClientBalances);
        Assert.Equal(2.5f, Session.GetHero("kaji")!.Talents.NormAtkDmg);
        Assert.Equal("13", game.TopBar.lblGems.Text);
    }

    [Fact]
    public void The_aura_once_bought_shows_as_owned_and_on_the_catalog_figure()
    {
        using var game = OpenFor();
        // Exactly the aura's price in gems, which tests the boundary: 50 must be enough and must
        // leave 0. The panel was opened with 20 gems, so the skins block is built again to enable
        // the button.
        game.SetBalances(1000, 50);
        game.Customize.InitUnlockSkinPanel(Session.GetHero("kaji")!, GameManager.Catalog.GetSkinsVariants(Session.GetHero("kaji")!));
        var skins = game.Customize.skinsForUpgrade;
        Assert.True(skins.AuraEffectBuyButton.Interactable);

        game.Purchase(skins.AuraEffectBuyButton);

        Assert.True(Session.GetHero("kaji")!.Skins.Aura);
        Assert.True(game.ServerHero("kaji").Skins.Aura);
        Assert.Equal((1000, 0), CatalogGame.ClientBalances);
        Assert.Equal((1000L, 0L), game.ServerBalances());
        Assert.False(CatalogGame.Shown(skins.AuraEffectBuyButton) || CatalogGame.Shown(skins.AuraEffectCost));
        Assert.Equal("Owned", skins.AuraEffectOwned.Text);
        Assert.True(CatalogGame.Shown(skins.AuraEffectOwned));

        game.Harness.Click(game.Customize.btnBack);
        // The purchase must also reach the figure in the catalog behind the panel, with an aura
        // animator actually present.
        Assert.True(GameManager.Catalog.selectedHeroAnimator.hasAura);
        Assert.NotNull(GameManager.Catalog.selectedHeroAnimator.auraAnimator);
    }

    [Fact]
    public void A_level_the_server_does_not_charge_for_changes_nothing()
    {
        using var game = OpenFor();
        game.SetBalances(50, 20);
        // Raises the client's coins only. The client now holds 1050 and offers the level for 110,
        // while the server holds 50 and cannot charge it.
        Session.AddCoins(1000);
        game.Customize.InitLevelUpPanel(Session.GetHero("kaji")!, GameManager.Catalog.GetLevelUpVariants("kaji", 1));

        game.Purchase(game.Customize.levelForUpgrade.UpgradeButton);

        Assert.Equal(1, Session.GetHero("kaji")!.Stats.Level);
        // Both balances stay as they were, still 1000 apart: the client deducts nothing without a
        // charge from the server, and the refused purchase does not align the two.
        Assert.Equal((1050, 20), CatalogGame.ClientBalances);
        Assert.Equal((50L, 20L), game.ServerBalances());
        // The buttons must come back after the refusal, or the player could not try again without
        // reopening the panel.
        Assert.True(game.Customize.levelForUpgrade.UpgradeButton.Interactable && game.Customize.levelForUpgrade.UpgradeFiveLevelsButton.Interactable);
        Assert.Equal("1", game.Customize.levelForUpgrade.Level.Text);
    }

    [Fact]
    public void Leaving_the_catalog_with_the_panel_open_closes_it_and_deafens_its_buttons()
    {
        using var game = OpenFor();
        // The top bar stays reachable above the panel, so this leaves the catalog without going
        // through the panel's back button.
        game.Harness.Click(game.TopBar.bntAddCoins);

        Assert.Equal(S.Shop, game.Harness.State);
        Assert.False(game.Customize.IsOpen || game.Harness.IsShown(game.Customize));
        // No listener may survive the close; one left behind would answer alongside the one added
        // at the next opening, and a single press would act twice.
        Assert.Equal(0, game.Customize.levelForUpgrade.UpgradeButton.OnClick.ListenerCount);
        Assert.Equal(0, game.Customize.btnBack.OnClick.ListenerCount);
        Assert.True(game.Harness.IsShown(game.Harness.Panels.BottomMenuPanel));
    }
}
