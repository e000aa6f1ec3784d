/*
 * Follows the daily quests from progress to payment, with the game's own screens against a real
 * server. One test earns progress by winning matches through `WinFirstLevel`; the other writes it
 * into the database with `SetProgressAsync` and then claims everything. `Entry` and `Row` look up
 * what the open screen has loaded, so a quest screen must have been opened before they are used.
 * Two times matter: the server's clock decides which day it is, while engine ticks run the
 * countdown on screen.
 */
using Inkbrawl.App;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Client;
using Inkbrawl.Backend.Session.Daily;
using Inkbrawl.Daily.Quests;
using Inkbrawl.Game.Tests.Match;
using Inkbrawl.Server.Storage;
using S = global::Inkbrawl.App.Fsm.GameSpecificGameSceneFSMState;

namespace Inkbrawl.Game.Tests.Daily;

public class DailyQuestsTests
{
    /// <summary>
    /// Throws unless exactly one entry has the type, so a missing or doubled quest fails the test
    /// here.
    /// </summary>
    private static DailyQuestListElement Entry(string type) => GameManager.DailyQuests.Entries.Single(e => e.QuestType == type);

    /// <summary>
    /// The row exists only once the screen has built it. A row fetched before a reopening should be
    /// looked up again, as the tests do.
    /// </summary>
    private static DailyQuestListElementPrefab Row(string type) => Entry(type).Prefab!;

    // The server's clock stands still unless moved: each win comes a whole match after the one before it, as a
    // player's do, so the server's pace check pays it.
    private static void WinFirstLevel(DailyGame game)
    {
        game.ServerClock.Advance(TimeSpan.FromMinutes(1));
        var match = MatchGame.On(game.Harness);
        match.Enter(CustomEnums.LevelWorld.Emberfall, 0);
        match.PressStart();
        match.RunUntilCue();
        match.PlayUntil(() => DailyGame.Session.HasEnemyBeenDefeated());
        // The home button of the finished dialog appears after the win has been processed; leaving
        // earlier could lose the payment the quests depend on.
        game.Harness.WaitFor(() => DailyGame.Shown(match.Panel.gameFinishedModal.btnHome));
        GameManager.GameState.ChangeState(S.Home);
    }

    [Fact]
    public async Task Matches_won_in_the_game_advance_the_quests_and_a_reached_goal_is_claimed_once()
    {
        await using var game = await DailyGame.AtHomeAsync();
        game.Open(S.DailyQuests);
        var panel = game.Quests;
        Assert.Equal(6, panel.verticalLayoutDailyQuests.Children.Count);
        Assert.Equal("0/5", Row(DailyQuestsType.WinMatch).lblClaim.Text);
        Assert.False(DailyGame.Available(Row(DailyQuestsType.WinMatch).BtnClaim));
        Assert.Equal("Win 5 matches", Row(DailyQuestsType.WinMatch).LblDescription.Text);
        // The server's clock stands at noon: twelve hours to the reset.
        Assert.Equal(("12H", "00M"), (panel.lblRemainingHours.Text, panel.lblRemainingMinutes.Text));

        // Five wins meet the goal of the win quest and, with one enemy defeated in each, half the
        // goal of ten for `DefeatEmb`.
        for (var i = 0; i < 5; i++)
            WinFirstLevel(game);
        // Progress is counted on the server, so the screen has to be opened again to show it.
        game.Open(S.DailyQuests);

        var win = Row(DailyQuestsType.WinMatch);
        Assert.Equal("Claim", win.lblClaim.Text);
        Assert.True(DailyGame.Available(win.BtnClaim));
        // The bar shows progress over goal: 5/5 fills it to 1, and 5/10 below gives 0.5.
        Assert.Equal(1f, win.ImgProgressBarFg.FillAmount);
        Assert.Equal("5/10", Row(DailyQuestsType.DefeatEmb).lblClaim.Text);
        Assert.Equal(0.5f, Row(DailyQuestsType.DefeatEmb).ImgProgressBarFg.FillAmount, 3);
        Assert.False(DailyGame.Available(Row(DailyQuestsType.DefeatEmb).BtnClaim));
        // Reaching a goal is not enough for this quest: it counts claims, and none has been made
        // yet.
        Assert.Equal("0/3", Row(DailyQuestsType.CompleteQuests).lblClaim.Text);
        Assert.Equal("200", win.LblReward.Text);
        Assert.True(DailyGame.Shown(win.ImgRewardCoins) && !DailyGame.Shown(win.ImgRewardGems));
        var gems = Row(DailyQuestsType.DefeatBosses);
        Assert.True(DailyGame.Shown(gems.ImgRewardGems) && !DailyGame.Shown(gems.ImgRewardCoins));

        var (coins, gemCount) = game.Balances;
        game.Click(win.BtnClaim);

        // The coin quest adds its 200 coins and leaves the gems alone; the top bar must follow
        // without a reload.
        Assert.Equal((coins + 200, gemCount), game.Balances);
        Assert.Equal((coins + 200).ToString(), game.TopBar.lblCoins.Text);
        Assert.False(DailyGame.Shown(win.BtnClaim));
        Assert.True(DailyGame.Shown(win.ImgClaimed));
        Assert.Equal("1/3", Row(DailyQuestsType.CompleteQuests).lblClaim.Text);
        Assert.Contains(game.Harness.Analytics.Events, e => e.Name == DailyQuestsType.WinMatch);

        // A second claim of the same quest, as by a tap that slipped through, is refused and pays nothing.
        win.BtnClaim.OnClick.Invoke();
        // The handler was invoked directly because the claim button is hidden by now and could not
        // be clicked.
        game.WaitForLoader();
        Assert.Equal((coins + 200, gemCount), game.Balances);
        Assert.True(win.BtnClaim.Interactable);

        // Opening the screen again reads the server's state, which shows that the claim was stored
        // and not just drawn.
        game.Reopen(S.DailyQuests);
        Assert.True(DailyGame.Shown(Row(DailyQuestsType.WinMatch).ImgClaimed));
        Assert.Equal("1/3", Row(DailyQuestsType.CompleteQuests).lblClaim.Text);
    }

    [Fact]
    public async Task Each_claim_advances_complete_quests_to_its_goal_and_the_servers_midnight_starts_the_day_afresh()
    {
        await using var game = await DailyGame.AtHomeAsync();
        // Three quests exactly at their goals, which is as many claims as `CompleteQuests` needs.
        await SetProgressAsync(game, (DailyQuestsType.WinMatch, 5), (DailyQuestsType.DefeatEmb, 10), (DailyQuestsType.DefeatBosses, 3));
        game.Open(S.DailyQuests);
        var complete = Row(DailyQuestsType.CompleteQuests);

        game.Click(Row(DailyQuestsType.WinMatch).BtnClaim);
        Assert.Equal("1/3", complete.lblClaim.Text);
        game.Click(Row(DailyQuestsType.DefeatEmb).BtnClaim);
        Assert.Equal("2/3", complete.lblClaim.Text);
        // Two claims of three: the button must not open one claim early.
        Assert.False(DailyGame.Available(complete.BtnClaim));
        var (coins, gems) = game.Balances;
        game.Click(Row(DailyQuestsType.DefeatBosses).BtnClaim);
        // This quest pays 5 gems. The balance was noted after the two earlier claims, so their
        // rewards do not enter the sum.
        Assert.Equal((coins, gems + 5), game.Balances);
        Assert.Equal("Claim", complete.lblClaim.Text);
        Assert.Equal(1f, complete.ImgProgressBarFg.FillAmount);
        Assert.True(DailyGame.Available(complete.BtnClaim));

        game.Click(complete.BtnClaim);
        // The final quest adds 10 gems to the 5 just paid, 15 above the noted balance.
        Assert.Equal((coins, gems + 5 + 10), game.Balances);
        Assert.False(DailyGame.Shown(complete.BtnClaim));
        Assert.True(DailyGame.Shown(complete.ImgClaimed));

        // Midnight on the server's clock: the countdown only reaches 0H 00M, the next opening brings fresh quests.
        game.RunSeconds(12 * 3600);
        // The 43,200 ticks use up the twelve hours from noon, but the server's clock has not
        // moved, so the claimed rows stay as they are.
        Assert.Equal(("0H", "00M"), (game.Quests.lblRemainingHours.Text, game.Quests.lblRemainingMinutes.Text));
        Assert.True(DailyGame.Shown(complete.ImgClaimed));
        // Noon plus 13 hours is 01:00 the next day, which leaves the 23 hours to midnight checked
        // below.
        game.ServerClock.Advance(TimeSpan.FromHours(13));
        game.Reopen(S.DailyQuests);
        // Each fresh row starts at zero against its own goal, and its claim button is back in
        // place of the claimed mark.
        Assert.All(GameManager.DailyQuests.Entries, e => Assert.Equal($"0/{e.Goal}", e.Prefab!.lblClaim.Text));
        Assert.All(GameManager.DailyQuests.Entries, e => Assert.True(DailyGame.Shown(e.Prefab!.BtnClaim) && !DailyGame.Shown(e.Prefab.ImgClaimed)));
        Assert.Equal(("23H", "00M"), (game.Quests.lblRemainingHours.Text, game.Quests.lblRemainingMinutes.Text));
    }

    // Progress the matches would have made, written straight into today's quest rows of the server.
    private static async Task SetProgressAsync(DailyGame game, params (string Type, int Progress)[] quests)
    {
        // The screen is opened and left once before the rows are written, so the server has
        // already dealt with this player's quests for the day; the caller opens it again to load
        // the new progress.
        GameManager.GameState.ChangeState(S.DailyQuests);
        game.WaitForLoader();
        GameManager.GameState.ChangeState(S.Home);
        await using var database = DatabaseFactory.Open(game.Harness.ServerDatabase!);
        var player = GameManager.PlayFabManager.PlayFabId;
        foreach (var (type, progress) in quests)
        {
            // One write for each quest, with `claimed` at 0 so that a row at its goal can still be
            // claimed.
            await database.WriteAsync(work => work.ExecuteAsync(
                "INSERT INTO quests (player_id, quest_type, progress, claimed) VALUES (@p, @t, @n, 0)",
                ("@p", player), ("@t", type), ("@n", progress)), CancellationToken.None);
        }
    }
}
