/*
 * Checks the daily rewards screen as a player meets it: redeeming a day, being refused a second
 * time, and waiting for the next one. Each test starts a game at home, opens the screen, redeems,
 * and then compares the session's calendar, the balances and what the panel shows. Time passes
 * only when a test moves it, so a new day takes two steps in order: advance the server's clock,
 * then reopen the screen so that the next calendar is loaded.
 */
using Inkbrawl.Backend.Session.Daily;
using Inkbrawl.Daily.Rewards;
using S = global::Inkbrawl.App.Fsm.GameSpecificGameSceneFSMState;

namespace Inkbrawl.Game.Tests.Daily;

public class DailyRewardsTests
{
    /// <summary>
    /// Days count from 1 and containers from 0, so day 1 is looked up in container 0. The result is
    /// null when no child of that container carries a tile.
    /// </summary>
    private static DailyRewardElement? TileOf(UIDailyRewardsPanel panel, int day) =>
        panel.DailyRewardsContainers[day - 1].Children.Select(c => c.GetComponent<DailyRewardElement>()).FirstOrDefault(t => t is not null);

    [Fact]
    public async Task Seven_days_are_redeemed_one_a_day_on_the_server_clock_and_the_top_bar_shows_each_reward()
    {
        await using var game = await DailyGame.AtHomeAsync();
        game.Open(S.DailyRewards);
        var panel = game.Rewards;
        var days = DailyGame.Session.GetDailyRewardsList()!;
        Assert.Equal(7, days.Count);

        // Each pass depends on the one before having moved the server's clock by a day and
        // reopened the screen; without both steps the button would still be unavailable here.
        for (var day = 1; day <= 7; day++)
        {
            Assert.True(DailyGame.Available(panel.Fields.BtnRedeemReward),
                $"day {day} can be redeemed: {string.Join(",", DailyGame.Session.GetDailyRewardsList()!.Select(d => d.Type))} {DailyGame.Session.GetDailyRewardsMissingTime()} {panel.Fields.BtnRedeemReward.Interactable} {panel.Fields.BtnRedeemReward.Enabled} {DailyGame.Shown(panel.Fields.BtnRedeemReward)}");
            Assert.False(DailyGame.Shown(panel.lblMissingHours));
            Assert.Equal(DailyRewardElement.CurrentTint, TileOf(panel, day)!.imgBg.Color);
            // Balances and reward are read before redeeming, because the sums checked below start
            // from the state before the payment.
            var (coins, gems) = game.Balances;
            var paid = DailyGame.Session.GetDailyRewardsList()![day - 1];

            game.Redeem();

            Assert.Equal((coins + paid.Coins, gems + paid.Gems), game.Balances);
            Assert.Equal((coins + paid.Coins).ToString(), game.TopBar.lblCoins.Text);
            Assert.Equal((gems + paid.Gems).ToString(), game.TopBar.lblGems.Text);
            Assert.False(DailyGame.Available(panel.Fields.BtnRedeemReward));
            Assert.True(DailyGame.Shown(TileOf(panel, day)!.LblRedeemed));
            Assert.Equal(day, DailyGame.Session.GetDailyRewardsList()!.Count(d => d.Type == DailyRewardsType.Past));

            // A day later on the server's clock, the next day is offered when the screen is opened again.
            game.ServerClock.Advance(TimeSpan.FromDays(1));
            // The old list is kept to be compared by reference: a different object shows that
            // reopening loaded the calendar again, even where the contents might look alike.
            var listBefore = DailyGame.Session.GetDailyRewardsList();
            game.Reopen(S.DailyRewards);
            Assert.False(ReferenceEquals(listBefore, DailyGame.Session.GetDailyRewardsList()), $"reloaded at {game.ServerClock.GetUtcNow()}");
        }
        // After the week, a new round starts at day 1.
        Assert.Equal(DailyRewardsType.Current, DailyGame.Session.GetDailyRewardsList()![0].Type);
    }

    [Fact]
    public async Task A_second_redemption_the_same_day_is_refused_unpaid_and_only_gives_the_button_back()
    {
        await using var game = await DailyGame.AtHomeAsync();
        game.Open(S.DailyRewards);
        var panel = game.Rewards;
        game.Redeem();
        var balances = game.Balances;
        // ToList takes the types now, so a later change to the calendar cannot show up on both
        // sides of the comparison.
        var calendar = DailyGame.Session.GetDailyRewardsList()!.Select(d => d.Type).ToList();
        var wait = DailyGame.Session.GetDailyRewardsMissingTime();

        // A tap that slips through while the first one is still being shown.
        panel.Fields.BtnRedeemReward.OnClick.Invoke();
        game.WaitForLoader();

        Assert.Equal(balances, game.Balances);
        Assert.Equal(balances.Coins.ToString(), game.TopBar.lblCoins.Text);
        Assert.Equal(calendar, DailyGame.Session.GetDailyRewardsList()!.Select(d => d.Type));
        Assert.Equal(wait, DailyGame.Session.GetDailyRewardsMissingTime());
        Assert.True(panel.Fields.BtnRedeemReward.Interactable);
        Assert.True(panel.Fields.BtnRedeemReward.Enabled);
    }

    [Fact]
    public async Task The_wait_counts_down_in_hours_and_minutes_from_the_servers_missing_time_and_ignores_the_device_clock()
    {
        await using var game = await DailyGame.AtHomeAsync();
        game.Open(S.DailyRewards);
        game.Redeem();
        // A day is 86,400 seconds, so advancing 82,675 of them leaves a wait of 3,725: 1 hour, 2
        // minutes and 5 seconds.
        game.ServerClock.Advance(TimeSpan.FromSeconds(86_400 - 3_725));
        game.Reopen(S.DailyRewards);
        var panel = game.Rewards;
        Assert.Equal(3_725, DailyGame.Session.GetDailyRewardsMissingTime());

        Assert.True(DailyGame.Shown(panel.lblMissingHours) && DailyGame.Shown(panel.bgMissingTime) && DailyGame.Shown(panel.ImgMissingTimeCircle));
        Assert.Equal(("1H", "02M"), (panel.lblMissingHours.Text, panel.lblMissingMinutes.Text));
        Assert.False(DailyGame.Available(panel.Fields.BtnRedeemReward));
        // 3,724 seconds are left, or 1:02:04; the odd seconds are cut off, not rounded up.
        game.RunSeconds(1);
        Assert.Equal(("1H", "02M"), (panel.lblMissingHours.Text, panel.lblMissingMinutes.Text));
        // 3,659 seconds are left, or 1:00:59, which reads as 00 minutes although almost a whole
        // one remains.
        game.RunSeconds(65);
        Assert.Equal(("1H", "00M"), (panel.lblMissingHours.Text, panel.lblMissingMinutes.Text));

        // The player's own clock jumping ahead a day changes nothing.
        game.DeviceClock.Advance(TimeSpan.FromDays(2));
        // 3,599 seconds are left, or 0:59:59, so the hour drops to 0.
        game.RunSeconds(60);
        Assert.Equal(("0H", "59M"), (panel.lblMissingHours.Text, panel.lblMissingMinutes.Text));
        Assert.False(DailyGame.Available(panel.Fields.BtnRedeemReward));

        // At the end of the wait the time disappears, but the button waits for the server's next calendar.
        game.RunSeconds(3_599);
        Assert.False(DailyGame.Shown(panel.lblMissingHours) || DailyGame.Shown(panel.lblMissingMinutes) || DailyGame.Shown(panel.bgMissingTime));
        Assert.False(DailyGame.Available(panel.Fields.BtnRedeemReward));
        // Together with the 82,675 seconds above this makes the full day since the redemption, so
        // the reopened screen gets a calendar with a day to redeem.
        game.ServerClock.Advance(TimeSpan.FromSeconds(3_725));
        game.Reopen(S.DailyRewards);
        Assert.True(DailyGame.Available(panel.Fields.BtnRedeemReward));
    }
}
