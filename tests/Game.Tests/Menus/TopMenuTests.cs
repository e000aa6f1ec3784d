/*
 * Checks the top bar's balances, icons and add buttons, and which page the bottom bar lights. Most
 * tests log in as far as home or enter a match, click real widgets and compare the bar with the
 * session or the game state; the number format test needs no login and calls the bar's update
 * methods directly. Visits to the shop are counted through the Entered event of the game state,
 * since the state alone cannot tell a second request from the first.
 */
using Inkbrawl.App;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Session;
using Inkbrawl.Game.Tests.Harness;
using Inkbrawl.Game.Tests.Match;
using Inkbrawl.Match.Animators;
using Inkbrawl.Menus.Bars;
using S = global::Inkbrawl.App.Fsm.GameSpecificGameSceneFSMState;

namespace Inkbrawl.Game.Tests.Menus;

public class TopMenuTests
{
    private static UITopMenuPanel Bar(GameHarness harness) => harness.Panels.TopMenuPanel;

    [Fact]
    public async Task After_a_guest_login_the_bar_shows_the_starting_balances_with_the_shop_art_icons()
    {
        await using var harness = await HubGame.HomeAsync();
        var bar = Bar(harness);

        Assert.True(harness.IsShown(bar));
        Assert.True(MatchGame.Shown(bar.lblCoins));
        Assert.True(MatchGame.Shown(bar.lblGems));
        Assert.Equal("1000", bar.lblCoins.Text);
        Assert.Equal("20", bar.lblGems.Text);
        Assert.Same(GameManager.ScriptableObjectShop.GetCurrencyImage(BaseEnums.Currency.Coins), bar.imgCoins.Sprite);
        Assert.Same(GameManager.ScriptableObjectShop.GetCurrencyImage(BaseEnums.Currency.Gems), bar.imgGems.Sprite);
        // Two missing sprites would count as the same in the checks above, so each icon must also
        // be present.
        Assert.NotNull(bar.imgCoins.Sprite);
        Assert.NotNull(bar.imgGems.Sprite);
    }

    [Fact]
    public async Task Both_add_buttons_ask_for_the_shop_every_time_and_listen_only_while_the_bar_is_live()
    {
        await using var harness = await HubGame.HomeAsync();
        var bar = Bar(harness);
        var shopEntries = 0;
        // Subscribed once home is reached, so the count starts at zero with the first click below.
        // The event also fires when the shop is entered from the shop, which the second click
        // relies on.
        GameManager.GameState.Entered += state => shopEntries += state == S.Shop ? 1 : 0;

        harness.Click(bar.Fields.BtnCoins!);
        Assert.Equal(S.Shop, harness.State);
        Assert.Equal(1, shopEntries);
        Assert.True(harness.IsShown(bar));

        // Unlike the bottom bar, the top bar asks again from the shop itself.
        harness.Click(bar.Fields.BtnGems!);
        Assert.Equal(S.Shop, harness.State);
        Assert.Equal(2, shopEntries);

        // Back to home first, so that the third entry comes from a different screen again.
        GameManager.GameState.ChangeState(S.Home);
        harness.Click(bar.Fields.BtnGems!);
        Assert.Equal(3, shopEntries);

        // Disposed, the bar is hidden and its buttons are deaf; started again, a tap asks once, not twice.
        GameManager.GameState.ChangeState(S.Home);
        bar.DisposePanel();
        Assert.False(harness.IsShown(bar));
        // Clicks the button itself while the bar is hidden; staying at home shows that nothing
        // listened.
        bar.bntAddCoins.Click();
        Assert.Equal(S.Home, harness.State);
        bar.InitPanel(harness.Flow!.gameManager, harness.PanelsManager);
        Assert.True(harness.IsShown(bar));
        harness.Click(bar.Fields.BtnCoins!);
        // Three entries came before. A listener left over from before the disposal would make this
        // tap count twice and give 5.
        Assert.Equal(4, shopEntries);
    }

    [Fact]
    public async Task A_won_match_shows_the_paid_coins_over_the_victory_modal()
    {
        await using var game = await MatchGame.EnterAsync();
        var bar = Bar(game.Harness);
        var modal = game.Panel.gameFinishedModal;
        // Taken before the match starts, so the expected total rests on the real balance and not
        // on a fixed number.
        var (coins, gems) = (MatchGame.Session.GetUserCoins(), MatchGame.Session.GetUserGems());
        game.PressStart();
        game.RunUntilCue();

        game.PlayUntil(() => MatchGame.Session.HasEnemyBeenDefeated());
        game.Harness.WaitFor(() => MatchGame.Shown(modal));

        // The gain is read from the modal's label, so modal and bar have to agree on the same
        // amount. It must be above zero, or an unchanged bar would pass.
        var gained = int.Parse(modal.lblGainedCoins.Text);
        Assert.True(gained > 0);
        Assert.True(game.Harness.IsShown(bar));
        Assert.Equal((coins + gained).ToString(), bar.lblCoins.Text);
        Assert.Equal(gems.ToString(), bar.lblGems.Text);

        // Straight from the victory the player can go shopping with the new coins.
        game.Harness.RunUntil(() => modal.btnGoToNextLevel.Interactable, maxFrames: 60);
        // The bar must still take clicks while the victory modal is up, and the total must survive
        // the change of screen.
        game.Harness.Click(bar.Fields.BtnCoins!);
        Assert.Equal(S.Shop, game.Harness.State);
        Assert.Equal((coins + gained).ToString(), bar.lblCoins.Text);
    }

    /// <summary>
    /// Large amounts get no separators and no shortening: 1234567 stays as it is, and the largest
    /// int is written out in full.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(1_234_567, "1234567")]
    [InlineData(int.MaxValue, "2147483647")]
    public void Balances_are_plain_whole_numbers(int amount, string shown)
    {
        using var harness = GameHarness.Start();
        var bar = Bar(harness);

        bar.UpdateCoins(amount);
        bar.UpdateGems(amount);

        Assert.Equal(shown, bar.lblCoins.Text);
        Assert.Equal(shown, bar.lblGems.Text);
    }

    [Fact]
    public async Task The_bottom_bar_lights_the_page_of_the_screen_however_it_was_reached()
    {
        await using var harness = await HubGame.HomeAsync();
        var bottom = harness.Panels.BottomMenuPanel;
        // Gives the page whose marker is visible, or null when none is. SingleOrDefault throws if
        // two are lit, so each call also checks that at most one page is marked.
        CustomEnums.Page? Lit() => bottom.pageButtons.SingleOrDefault(b => b.Selected.ActiveInHierarchy)?.Page;
        Assert.Equal(CustomEnums.Page.Home, Lit());

        // the top bar's add button and the teaser's catalog link bypass the bottom bar
        harness.Click(Bar(harness).Fields.BtnCoins!);
        Assert.Equal(CustomEnums.Page.Shop, Lit());
        // Calls the teaser's link directly, without opening the teaser; the frame after it lets
        // the bars follow the change.
        GameManager.NextComingHero.GoToCatalog();
        harness.Tick();
        Assert.Equal((S.Catalog, CustomEnums.Page.Catalog), (harness.State, Lit()));
    }
}
