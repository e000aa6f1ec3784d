/*
 * Plays one player through the leaderboard page: empty standings, a won match, then standings with
 * the player's own row. The page loads asynchronously, showing a loading text until the server
 * answers, so each check first waits for a visible change. The steps depend on order, since the
 * win in Emberfall fills the table that was empty before.
 */
using Inkbrawl.App;
using Inkbrawl.Backend;
using Inkbrawl.Game.Tests.Match;
using Inkbrawl.Menus.Leaderboard;
using Inkbrawl.Menus.Levels;
using Inkbrawl.Text;
using S = global::Inkbrawl.App.Fsm.GameSpecificGameSceneFSMState;

namespace Inkbrawl.Game.Tests.Menus;

/// <summary>The leaderboard page against the real server: reached from the bottom bar, fresh each time it opens, one world per tab.</summary>
public class LeaderboardScreenTests
{
    [Fact]
    public async Task The_bottom_bar_opens_the_world_s_standings_with_the_player_s_own_after_a_win_and_each_tab_asks_anew()
    {
        await using var game = await MatchGame.EnterAsync();
        var harness = game.Harness;
        var panel = harness.Panels.LeaderboardPanel;
        var bar = harness.Panels.BottomMenuPanel;
        GameManager.GameState.ChangeState(S.Home);
        harness.Tick();

        harness.Click(bar.btnLeaderboard);
        Assert.Equal(S.Leaderboard, harness.State);
        Assert.Equal(TextManager.GetLocalizedTextMain("LEADERBOARD_LOADING"), panel.lblStatus.Text);
        game.Harness.WaitFor(() => panel.lblStatus.Text != TextManager.GetLocalizedTextMain("LEADERBOARD_LOADING"));
        Assert.Equal(TextManager.GetLocalizedTextMain("LEADERBOARD_EMPTY"), panel.lblStatus.Text);
        Assert.True(MatchGame.Shown(panel.lblOwnStatus));
        Assert.False(panel.ownRow.Root.ActiveInHierarchy);

        // A won match, then the page again: it asks the server afresh.
        game.Enter(CustomEnums.LevelWorld.Emberfall, 0);
        game.PressStart();
        game.PlayUntil(() => MatchGame.Shown(game.Panel.gameFinishedModal.btnHome) && game.Panel.gameFinishedModal.btnHome.Interactable);
        GameManager.GameState.ChangeState(S.Home);
        harness.Tick();
        harness.Click(bar.btnLeaderboard);
        harness.WaitFor(() => panel.ownRow.Root.ActiveInHierarchy);
        var top = panel.rows[0];
        Assert.True(top.Root.ActiveInHierarchy);
        // One player with one win on one level gives 1 for rank, levels and wins alike.
        Assert.Equal(["1", "1", "1"], new[] { top.Rank.Text, top.Levels.Text, top.Wins.Text });
        Assert.Equal(LeaderboardRow.OwnBand, top.Band.Color);
        Assert.False(string.IsNullOrEmpty(top.Name.Text));
        Assert.Equal(top.Name.Text, panel.ownRow.Name.Text);
        Assert.Equal("1", panel.ownRow.Rank.Text);

        // Two tabs in one frame: only the last one's answer is shown.
        panel.embTab.Click();
        panel.bossesTab.Click();
        harness.WaitFor(() => panel.lblStatus.Text == TextManager.GetLocalizedTextMain("LEADERBOARD_EMPTY"));
        // Leaves time for a late answer to the first tab, which must not bring rows back under the
        // second.
        harness.RunFor(0.5);
        Assert.False(top.Root.ActiveInHierarchy);
        Assert.Equal(UILevelSelectionPanel.SelectedTabTint, panel.bossesTabImage.Color);
    }
}
