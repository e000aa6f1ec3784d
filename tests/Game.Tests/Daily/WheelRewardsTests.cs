/*
 * Checks the prize wheel from the rewarded ad to the payment. A scripted ad source stands in for
 * real videos, and the prize is written into the server's database so that the angle and the coins
 * are known beforehand. A spin follows one path: click, ad watched to the end, ad closed, a turn
 * of four seconds, a short wait, then the payment and the countdown to the next spin. The tests
 * step game time through that path and look at the wheel, the balances and the button at each
 * stage.
 */
using System.Numerics;
using Inkbrawl.App;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Client;
using Inkbrawl.Backend.Session.Daily;
using Inkbrawl.Daily.Wheel;
using Inkbrawl.Server.Storage;
using S = global::Inkbrawl.App.Fsm.GameSpecificGameSceneFSMState;

namespace Inkbrawl.Game.Tests.Daily;

public class WheelRewardsTests
{
    /// <summary>
    /// Sectors are 60 degrees wide and come after two full turns: prize 3 is 720 + 2 * 60 = 840.
    /// Prize 1 is the exception with three full turns, 1080, which ends on the same sector as the
    /// 720 given to an id that names no prize.
    /// </summary>
    [Theory]
    [InlineData("1WheelReward", 1080f)]
    [InlineData("2WheelReward", 780f)]
    [InlineData("3WheelReward", 840f)]
    [InlineData("4WheelReward", 900f)]
    [InlineData("5WheelReward", 960f)]
    [InlineData("6WheelReward", 1020f)]
    [InlineData("7WheelReward", 720f)]
    [InlineData("", 720f)]
    public void Each_prize_has_its_turn_ending_with_its_sector_under_the_pointer(string prizeWonId, float degrees)
    {
        Assert.Equal(degrees, UIWheelRewardsPanel.RotationAngleOf(prizeWonId));
        // The leading digit gives the sector, so '3' - '1' = 2 and 840 % 360 = 120 = 2 * 60. A
        // first character outside 1 to 6 counts as sector 0, and the length is tested first to
        // keep the index in range.
        var sector = prizeWonId.Length > 0 && prizeWonId[0] is >= '1' and <= '6' ? prizeWonId[0] - '1' : 0;
        Assert.Equal(sector * 60f, degrees % 360f);
    }

    /// <summary>
    /// Returns the game with the wheel screen open and the given prize announced. The caller owns
    /// the game and has to dispose it.
    /// </summary>
    private static async Task<(DailyGame Game, ScriptedRewardedVideos Ads)> AtTheWheelAsync(string prize = WheelRewardsType.Reward3)
    {
        var game = await DailyGame.AtHomeAsync();
        var ads = new ScriptedRewardedVideos();
        // Set before the screen is first opened, so the handlers attached there go to the scripted
        // ads.
        GameManager.WheelRewards.RewardedVideos = ads;
        // The server announces its prize at the first look; this player's is fixed so the turn is known.
        game.Open(S.WheelRewards);
        GameManager.GameState.ChangeState(S.Home);
        // The screen has been left and the connection is closed again before the second opening,
        // which is the one that reads the changed prize.
        await using (var database = DatabaseFactory.Open(game.Harness.ServerDatabase!))
        {
            await database.WriteAsync(work => work.ExecuteAsync("UPDATE players SET wheel_prize = @w WHERE player_id = @p",
                ("@w", prize), ("@p", GameManager.PlayFabManager.PlayFabId)), CancellationToken.None);
        }
        game.Open(S.WheelRewards);
        return (game, ads);
    }

    [Fact]
    public async Task The_wheel_spins_after_the_watched_ad_to_the_announced_prize_and_pays_it_after_the_wait()
    {
        var (game, ads) = await AtTheWheelAsync();
        // A tuple cannot be disposed as a whole, so the game is registered for disposal on its
        // own.
        await using var _ = game;
        var panel = game.Wheel;
        Assert.Equal(WheelRewardsType.Reward3, DailyGame.Session.GetPrizeWonId());
        Assert.True(DailyGame.Available(panel.Fields.BtnObtainReward));
        Assert.False(DailyGame.Shown(panel.lblMissingHours));
        Assert.Equal("250", panel.lstWheelRewards[2].lblReward.Text);
        Assert.True(DailyGame.Shown(panel.lstWheelRewards[2].imgRewardCoins) && !DailyGame.Shown(panel.lstWheelRewards[2].imgRewardGems));
        Assert.True(DailyGame.Shown(panel.lstWheelRewards[1].imgRewardGems) && !DailyGame.Shown(panel.lstWheelRewards[1].imgRewardCoins));
        var (coins, gems) = game.Balances;

        game.Harness.Click(panel.Fields.BtnObtainReward);
        Assert.Equal([CustomEnums.Ads.Rewarded.GainSpinReward], ads.Shown);
        ads.Finish();
        Assert.False(DailyGame.Available(panel.Fields.BtnObtainReward));
        // Half of the four seconds gives half of the angle, 420 degrees, with some room for the
        // frame steps.
        game.Harness.RunFor(2.0);
        Assert.InRange(panel.imgWheel.Transform.LocalRotation, 400f, 440f);
        // At 4.1 seconds the turn is over and rests exactly on its final angle, but nothing has
        // been paid yet.
        game.Harness.RunFor(2.1);
        Assert.Equal(840f, panel.imgWheel.Transform.LocalRotation);
        // Turned about its own centre: the wheel is still under the hub.
        var hub = panel.imgWheel.SceneObject.Parent!.FindChild("Hub")!.RectTransform!.WorldRect.Center;
        // Both centres are compared in world space, because a turn about any other point would
        // leave the angle right and still shift the wheel.
        var centre = panel.imgWheel.Transform.TransformPoint(panel.imgWheel.SceneObject.RectTransform!.LocalRect.Center);
        Assert.True(Vector2.Distance(hub, centre) < 0.5f, $"the wheel's centre moved to {centre}, the hub is at {hub}");
        Assert.Equal((coins, gems), game.Balances);

        // 4.6 seconds after the ad the wait has ended too, and the payment is under way.
        game.Harness.RunFor(0.5);
        game.WaitForLoader();
        Assert.Equal((coins + 250, gems), game.Balances);
        Assert.Equal((coins + 250).ToString(), game.TopBar.lblCoins.Text);
        Assert.Equal(840f, panel.imgWheel.Transform.LocalRotation);
        Assert.False(DailyGame.Available(panel.Fields.BtnObtainReward));
        Assert.True(DailyGame.Shown(panel.lblMissingHours));
        // One second into a wait of eight hours leaves 7:59:59, shown without its seconds.
        game.RunSeconds(1);
        Assert.Equal(("7H", "59M"), (panel.lblMissingHours.Text, panel.lblMissingMinutes.Text));
        Assert.Single(game.Harness.Analytics.Events, e => e.Name == CustomEnums.Analytics.WheelPrize);

        // Before the wait is over a spin is refused: nothing is paid and only the button comes back.
        game.Reopen(S.WheelRewards);
        Assert.False(DailyGame.Available(panel.Fields.BtnObtainReward));
        // The button is unavailable, so the ad events are raised directly, in the order a watched
        // video gives them: earned, then closed.
        GameManager.WheelRewards.onRewardedAdUserEarnedRewardEvent(CustomEnums.Ads.Rewarded.GainSpinReward, "unit");
        GameManager.WheelRewards.onRewardedAdClosedEvent(CustomEnums.Ads.Rewarded.GainSpinReward, "unit");
        game.Harness.RunFor(4.6);
        game.WaitForLoader();
        Assert.Equal((coins + 250, gems), game.Balances);
        Assert.True(DailyGame.Available(panel.Fields.BtnObtainReward));
    }

    [Fact]
    public async Task Closing_the_screen_mid_spin_stops_the_wheel_but_the_prize_is_still_paid_once()
    {
        var (game, ads) = await AtTheWheelAsync(WheelRewardsType.Reward5);
        await using var _ = game;
        var panel = game.Wheel;
        var (coins, gems) = game.Balances;
        game.Harness.Click(panel.Fields.BtnObtainReward);
        ads.Finish();
        game.Harness.RunFor(1.0);

        GameManager.GameState.ChangeState(S.Home);
        var stopped = panel.imgWheel.Transform.LocalRotation;
        // Prize 5 turns 960 degrees in four seconds, so one second brings it to about 240.
        Assert.InRange(stopped, 200f, 280f);
        Assert.Equal(0, ads.Listening);
        // Five seconds since the ad are enough for the spin and the wait, so the payment arrives
        // while the player is at home.
        game.Harness.RunFor(4.0);
        game.WaitForLoader();
        Assert.Equal(stopped, panel.imgWheel.Transform.LocalRotation);
        Assert.Equal((coins + 500, gems), game.Balances);
        Assert.Equal((coins + 500).ToString(), game.TopBar.lblCoins.Text);

        game.Open(S.WheelRewards);
        Assert.False(DailyGame.Available(panel.Fields.BtnObtainReward));
        Assert.Equal(("8H", "00M"), (panel.lblMissingHours.Text, panel.lblMissingMinutes.Text));
        // Longer than a whole spin with its wait, so a second payment caused by reopening would
        // show.
        game.Harness.RunFor(6.0);
        Assert.Equal((coins + 500, gems), game.Balances);
    }

    [Fact]
    public async Task No_ad_ready_or_an_ad_closed_early_does_not_spin()
    {
        var (game, ads) = await AtTheWheelAsync();
        await using var _ = game;
        var panel = game.Wheel;
        ads.Ready = false;
        game.Harness.Click(panel.Fields.BtnObtainReward);
        Assert.Empty(ads.Shown);
        Assert.NotNull(panel.Fields.PanelArea.FindChild(CustomEnums.RewardTypeId.AdNotReady));

        ads.Ready = true;
        game.Harness.Click(panel.Fields.BtnObtainReward);
        // Only the closed event is raised, without the earned one, and that must not start a spin.
        ads.Finish(watchedToTheEnd: false);
        // A spin and its payment take under 4.6 seconds, so five would reveal either.
        game.Harness.RunFor(5.0);
        Assert.Equal(0f, panel.imgWheel.Transform.LocalRotation);
        Assert.True(DailyGame.Available(panel.Fields.BtnObtainReward));
    }
}
