/*
 * Runs each kind of purchase against each kind of failure and checks that one request goes out,
 * nothing changes and the button can be used again. Prepare opens the right screen and returns the
 * cloud function with its buy button; the test then sets up the failure, takes a Snapshot, clicks,
 * and compares once the loading overlay has gone. The failure must be set up before the snapshot,
 * since a refusal is staged by changing balances.
 */
using System.Text.Json;
using Inkbrawl.App;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Engine;
using Inkbrawl.Game.Tests.Backend;
using S = global::Inkbrawl.App.Fsm.GameSpecificGameSceneFSMState;

namespace Inkbrawl.Game.Tests.Menus;

/// <summary>Every purchase of the three screens against a server that refuses, one that fails, and one that never answers.</summary>
public class CatalogPurchaseFailureTests
{
    /// <summary>
    /// Short, because a silent server's case ends only when the client gives up waiting.
    /// </summary>
    private static readonly TimeSpan ClientTimeout = TimeSpan.FromSeconds(1.5);

    public enum Failure { Refused, Failed, Silent }

    /// <summary>
    /// Crosses five purchases with three failures, giving 15 cases.
    /// </summary>
    public static TheoryData<string, Failure> Cases()
    {
        var cases = new TheoryData<string, Failure>();
        foreach (var purchase in new[] { "hero", "level", "talent", "aura", "pack" })
        {
            foreach (var failure in Enum.GetValues<Failure>())
                cases.Add(purchase, failure);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_purchase_that_does_not_go_through_changes_nothing_and_its_button_works_again(string purchase, Failure failure)
    {
        using var game = CatalogGame.Start(ClientTimeout);
        var (function, button) = Prepare(game, purchase);
        switch (failure)
        {
            // The client believes it is rich; the server knows better.
            case Failure.Refused:
                // Zeroes both sides, which also wipes the gems Prepare added; the next two lines
                // then raise the client alone to 100,000 of each.
                game.SetBalances(0, 0);
                CatalogGame.Session.AddCoins(100_000);
                CatalogGame.Session.AddGems(100_000);
                break;
            case Failure.Failed:
                // The HTTP status and outer code report success and only the data holds an error,
                // so this tests a failing function, not a failing connection.
                game.Online.AnswerWhen = request => CatalogGame.Calls(request, function)
                    ? new LoopbackReply(200, $"{{\"code\":200,\"status\":\"OK\",\"data\":{{\"FunctionName\":\"{function}\",\"Error\":{{\"Error\":\"CloudScriptException\",\"Message\":\"boom\"}}}}}}")
                    : null;
                break;
            case Failure.Silent:
                game.Online.HoldWhen = request => CatalogGame.Calls(request, function);
                break;
        }
        // Prepare opened this panel before the balances changed, so it is filled again from the
        // session as it now stands.
        if (purchase == "level" || purchase == "talent" || purchase == "aura")
            game.Customize.UpdatPanelAfterPurchase(CatalogGame.Session.GetHero("kaji")!, GameManager.Catalog.GetLevelUpVariants("kaji", 1),
                GameManager.Catalog.GetTalentsUpVariants(CatalogGame.Session.GetHero("kaji")!), GameManager.Catalog.GetSkinsVariants(CatalogGame.Session.GetHero("kaji")!));
        Assert.True(button.Interactable);
        var before = Snapshot(game);
        var server = game.ServerBalances();

        game.Harness.Click(button);

        // Pending: the button is off, the overlay is up, and nothing can send a second request.
        Assert.False(button.Interactable);
        Assert.True(game.Loading);
        Assert.Throws<InvalidOperationException>(() => game.Harness.Click(button));
        // Invoke skips the check that made Click throw, so the handler itself must ignore the
        // press; a second request would break Assert.Single below.
        button.OnClick.Invoke();
        game.Online.RunUntil(() => !game.Loading);

        Assert.Single(game.Sent(function));
        Assert.Equal(before, Snapshot(game));
        Assert.Equal(server, game.ServerBalances());
        Assert.True(button.Interactable && button.IsActiveAndEnabled);
        Assert.Empty(game.Faults);
    }

    /// <summary>
    /// Leaves the chosen screen open with its button ready to click. The 100 gems go to the client
    /// only, so that it lets the purchase start.
    /// </summary>
    private static (string Function, Button Button) Prepare(CatalogGame game, string purchase)
    {
        CatalogGame.Session.AddGems(100);
        if (purchase == "pack")
        {
            game.Open(S.Shop);
            var pack = CatalogGame.Pack("coin1").Prefab!.BuyItemButton;
            // The test clicks this button directly, so it has to be scrolled into view here.
            game.ScrollTo(game.Shop.packsScrollView, pack);
            return (BaseEnums.CloudScriptFunctions.BuyProductWithCurrency, pack);
        }
        game.Open(S.Catalog);
        if (purchase == "hero")
        {
            game.SelectCard("tovra");
            return (CustomEnums.CloudScriptFunctions.BuyHero, game.Catalog.btnBuyHero);
        }
        game.Harness.Click(game.Catalog.btnOpenUpgradeHero);
        // The last arm serves "aura", but would also take any unknown purchase name.
        return purchase switch
        {
            "level" => (CustomEnums.CloudScriptFunctions.LevelsUp, game.Customize.levelForUpgrade.UpgradeButton),
            "talent" => (CustomEnums.CloudScriptFunctions.TalentUp, game.Customize.talentsForUpgrade.SpecAtkDmg.UpgradeButton),
            _ => (CustomEnums.CloudScriptFunctions.UnlockSkin, game.Customize.skinsForUpgrade.AuraEffectBuyButton),
        };
    }

    /// <summary>
    /// Serialising to text lets one comparison cover nested stats, talents and skins. The bar's
    /// labels are included beside the balances, so a label that moved without its balance shows up
    /// too.
    /// </summary>
    private static string Snapshot(CatalogGame game) => JsonSerializer.Serialize(new
    {
        CatalogGame.ClientBalances.Coins,
        CatalogGame.ClientBalances.Gems,
        BarCoins = game.TopBar.lblCoins.Text,
        BarGems = game.TopBar.lblGems.Text,
        Heroes = CatalogGame.Session.GetEmbCatalog().Concat(CatalogGame.Session.GetSwdCatalog())
            .Select(h => new { h.Id, h.IsBought, h.IsEquipped, h.Stats, h.Talents, h.Skins }),
        Rewards = game.Shop.panelArea.Children.Count,
    });
}
