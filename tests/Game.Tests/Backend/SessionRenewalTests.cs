/*
 * Plays a match across the expiry of the login ticket, with the server's clock under the test's
 * control, and checks that the win is still paid and that the login panel stays hidden.
 */
using Inkbrawl.Game.Tests.Harness;
using Inkbrawl.Game.Tests.Match;

namespace Inkbrawl.Game.Tests.Backend;

public class SessionRenewalTests
{
    [Fact]
    public async Task A_day_after_logging_in_a_won_match_is_paid_after_a_new_login_the_player_never_sees()
    {
        var serverClock = new ManualClock();
        await using var game = await MatchGame.EnterAsync(serverClock: serverClock);
        var panel = game.Panel;
        game.PressStart();
        game.RunUntilCue();
        // Taken before the win, so the later difference is the prize alone.
        var coins = MatchGame.Session.GetUserCoins();

        // The login's ticket has expired by the time the match is won.
        serverClock.Advance(TimeSpan.FromHours(25));
        game.PlayUntil(() => MatchGame.Session.HasEnemyBeenDefeated());
        // Waits for either outcome, so a failed payment fails the assertion below instead of
        // running into the wait's limit.
        game.Harness.WaitFor(() => MatchGame.Shown(panel.gameFinishedModal) || MatchGame.Shown(panel.gameWonFailedModal));

        Assert.True(MatchGame.Shown(panel.gameFinishedModal));
        Assert.Equal(coins + int.Parse(panel.gameFinishedModal.lblGainedCoins.Text), MatchGame.Session.GetUserCoins());
        Assert.False(game.Harness.IsShown(game.Harness.Panels.LoginPanel));
    }
}
