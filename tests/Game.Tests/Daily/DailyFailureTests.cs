/*
 * Makes the real server fail by renaming tables in its database while the game runs, then uses the
 * daily screens as a player would. Each test notes the balances or entries, breaks a table through
 * `OnServerAsync`, acts through `DailyGame` and checks that nothing was paid and the control is
 * usable again. Two tests also put the table back and repeat the action, to show that the failure
 * left nothing stuck.
 */
using Inkbrawl.App;
using Inkbrawl.Backend.Session.Daily;
using Inkbrawl.Server.Storage;
using S = global::Inkbrawl.App.Fsm.GameSpecificGameSceneFSMState;

namespace Inkbrawl.Game.Tests.Daily;

/// <summary>The server failing a call: the screen stays usable, nothing is paid, the button comes back.</summary>
public class DailyFailureTests
{
    // The server's payments all go through its ledger; without it every payment fails and is rolled back.
    private const string NoLedger = "ALTER TABLE ledger RENAME TO ledger_away";
    /// <summary>
    /// Has to mirror the rename above exactly, so that a later payment in the same test finds the
    /// table again.
    /// </summary>
    private const string LedgerBack = "ALTER TABLE ledger_away RENAME TO ledger";

    private static async Task OnServerAsync(DailyGame game, string statement)
    {
        // Opens its own handle on the server's database file for this one statement and closes it
        // before the game goes on.
        await using var database = DatabaseFactory.Open(game.Harness.ServerDatabase!);
        await database.WriteAsync(work => work.ExecuteAsync(statement), CancellationToken.None);
    }

    [Fact]
    public async Task A_quest_list_that_fails_to_load_leaves_the_screen_closable_and_the_next_opening_loads_it()
    {
        await using var game = await DailyGame.AtHomeAsync();
        await OnServerAsync(game, "ALTER TABLE quests RENAME TO quests_away");
        game.Open(S.DailyQuests);
        // Without this check an empty list could also mean that the call was never made.
        Assert.Contains(game.Harness.Log.Entries, e => e.Message.Contains("\"getDailyQuestsList\" failed"));
        Assert.Empty(GameManager.DailyQuests.Entries);

        game.Click(game.Quests.Fields.BtnClose);
        Assert.Equal(S.Home, game.Harness.State);
        await OnServerAsync(game, "ALTER TABLE quests_away RENAME TO quests");
        game.Open(S.DailyQuests);
        // All six quests arrive on the second opening, so the failed load was not remembered as a
        // finished one.
        Assert.Equal(6, GameManager.DailyQuests.Entries.Count);
    }

    [Fact]
    public async Task A_redemption_the_server_fails_pays_nothing_and_gives_the_button_back()
    {
        await using var game = await DailyGame.AtHomeAsync();
        game.Open(S.DailyRewards);
        var balances = game.Balances;
        // The table is taken away only after the screen has loaded, so the redemption is the call
        // that fails.
        await OnServerAsync(game, NoLedger);

        game.Click(game.Rewards.Fields.BtnRedeemReward);

        Assert.Equal(balances, game.Balances);
        Assert.True(DailyGame.Available(game.Rewards.Fields.BtnRedeemReward));
        await OnServerAsync(game, LedgerBack);
        game.Redeem();
        // Exactly 100 above the balance from before the failure: the failed try neither paid nor
        // used up the day.
        Assert.Equal(balances.Coins + 100, game.Balances.Coins);
    }

    [Fact]
    public async Task A_quest_claim_the_server_fails_pays_nothing_and_leaves_the_quest_to_claim()
    {
        await using var game = await DailyGame.AtHomeAsync();
        game.Open(S.DailyQuests);
        GameManager.GameState.ChangeState(S.Home);
        // Inserted while the screen is closed, so the next opening loads it: progress 5 meets the
        // goal of 5 and the quest can be claimed.
        await OnServerAsync(game, $"INSERT INTO quests (player_id, quest_type, progress, claimed) VALUES ('{GameManager.PlayFabManager.PlayFabId}', 'WinMatch', 5, 0)");
        game.Open(S.DailyQuests);
        var row = GameManager.DailyQuests.Entries.Single(e => e.QuestType == DailyQuestsType.WinMatch).Prefab!;
        var complete = GameManager.DailyQuests.Entries.Single(e => e.QuestType == DailyQuestsType.CompleteQuests).Prefab!;
        var balances = game.Balances;
        await OnServerAsync(game, NoLedger);

        game.Click(row.BtnClaim);

        Assert.Equal(balances, game.Balances);
        Assert.True(DailyGame.Available(row.BtnClaim));
        Assert.False(DailyGame.Shown(row.ImgClaimed));
        // The quest that counts claims must not move either, since a rolled back claim is no
        // claim.
        Assert.Equal("0/3", complete.lblClaim.Text);
    }

    [Fact]
    public async Task A_wheel_prize_the_server_fails_pays_nothing_and_the_wheel_can_be_spun_again()
    {
        await using var game = await DailyGame.AtHomeAsync();
        var ads = new ScriptedRewardedVideos();
        GameManager.WheelRewards.RewardedVideos = ads;
        game.Open(S.WheelRewards);
        var balances = game.Balances;
        await OnServerAsync(game, NoLedger);

        game.Harness.Click(game.Wheel.Fields.BtnObtainReward);
        ads.Finish();
        // Advances the engine's time past the spin before waiting for the server's answer.
        game.Harness.RunFor(4.6);
        game.WaitForLoader();

        Assert.Equal(balances, game.Balances);
        Assert.True(DailyGame.Available(game.Wheel.Fields.BtnObtainReward));
        // No waiting time is shown, so the failed prize did not use up the spin.
        Assert.False(DailyGame.Shown(game.Wheel.lblMissingHours));
    }
}
