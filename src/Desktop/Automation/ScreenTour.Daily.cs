/*
 * Drives the calendar, wheel and quest screens through their real buttons, yielding a picture's
 * name for a frame to keep and null for the others. Each visit goes through OpenDaily, which
 * starts from home and waits for the loading overlay to go, and ends with CloseDaily, which
 * returns home for the next one. In between, a reward is obtained and the top bar is compared with
 * the balances held by the session. The quest visit relies on a match won earlier in the tour and
 * plays the missing wins itself.
 */
using Inkbrawl.App;
using Inkbrawl.App.Fsm;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Session;
using Inkbrawl.Backend.Session.Daily;
using Inkbrawl.Engine;

namespace Inkbrawl.Desktop.Automation;

/// <summary>The daily screens used as a player uses them: the day redeemed, the wheel spun after an ad, a quest claimed.</summary>
public sealed partial class ScreenTour
{
    const int WinsForTheQuest = 5;
    /// <summary>
    /// Limit for the wait that starts only after the 120 frames given to the spin itself.
    /// </summary>
    const int SpinFrames = 60 * 6;

    IEnumerable<string?> Daily()
    {
        foreach (var frame in RedeemTheDay())
            yield return frame;
        foreach (var frame in SpinTheWheel())
            yield return frame;
        foreach (var frame in ClaimAQuest())
            yield return frame;
    }

    IEnumerable<string?> RedeemTheDay()
    {
        foreach (var frame in OpenDaily(GameSpecificGameSceneFSMState.DailyRewards, "daily-rewards"))
            yield return frame;
        // Balances and calendar are taken before the tap: the first to work out the expected sum,
        // the second to recognise its replacement.
        var before = (Session.GetUserCoins(), Session.GetUserGems());
        var calendar = Session.GetDailyRewardsList();
        var day = calendar?.FirstOrDefault(d => d.Type == DailyRewardsType.Current);
        Tap(GameManager.CustomPanels.DailyRewardsPanel.Fields.BtnRedeemReward);
        // A redemption ends with the calendar loaded afresh.
        foreach (var frame in Until("the day's reward", () => !ReferenceEquals(calendar, Session.GetDailyRewardsList()) && LoaderDown(), ServerFrames))
            yield return frame;
        // Settles once without a picture so that what follows the reward can play out, then again
        // for the frame that is kept.
        foreach (var frame in Settle(null).Concat(Settle("daily-rewards-redeemed")))
            yield return frame;
        // Both currencies must match exactly: 100 coins and 5 gems with a day worth 50 and 1 must
        // give 150 and 6. A calendar without a current day fails here as well.
        if (day is null || (Session.GetUserCoins(), Session.GetUserGems()) != (before.Item1 + day.Coins, before.Item2 + day.Gems))
            Fail($"the day's reward {day?.Coins}/{day?.Gems} was not added to {before}");
        ExpectTopBarBalances();
        foreach (var frame in CloseDaily(GameManager.CustomPanels.DailyRewardsPanel.btnClose))
            yield return frame;
    }

    IEnumerable<string?> SpinTheWheel()
    {
        foreach (var frame in OpenDaily(GameSpecificGameSceneFSMState.WheelRewards, "wheel"))
            yield return frame;
        var panel = GameManager.CustomPanels.WheelRewardsPanel;
        foreach (var frame in WatchRewardedAd(panel.Fields.BtnObtainReward, CustomEnums.Ads.Rewarded.GainSpinReward, "wheel-video"))
            yield return frame;
        // Two seconds at 60 frames each; the picture is taken at i = 60, halfway, while the wheel
        // should still be turning.
        for (var i = 0; i < 60 * 2; i++)
            yield return i == 60 ? "wheel-spinning" : null;
        // The label for the missing hours appearing is the sign that the spin has been used up and
        // paid.
        foreach (var frame in Until("the wheel's prize", () => panel.lblMissingHours.SceneObject.ActiveInHierarchy && LoaderDown(), SpinFrames))
            yield return frame;
        foreach (var frame in Settle(null).Concat(Settle("wheel-paid")))
            yield return frame;
        // The prize is not known beforehand, so only the agreement between top bar and session is
        // checked, not the amount won.
        ExpectTopBarBalances();
        foreach (var frame in CloseDaily(GameManager.CustomPanels.WheelRewardsPanel.btnClose))
            yield return frame;
    }

    /// <summary>The won match before brought the quests on; a few more wins reach the goal of the quest for wins.</summary>
    IEnumerable<string?> ClaimAQuest()
    {
        // Starts at 1 because the earlier match counts as the first win: four rounds here make
        // five.
        for (var win = 1; win < WinsForTheQuest; win++)
        {
            // Frames are passed on as null, which drops the picture names PlayMatch may yield, so
            // these repeats don't replace the pictures of the first match.
            foreach (var frame in WinTheFirstLevelAgain())
                yield return null;
        }
        foreach (var frame in OpenDaily(GameSpecificGameSceneFSMState.DailyQuests, "quests"))
            yield return frame;
        // Takes the first quest that is complete but unclaimed, for example progress 5 of goal 5.
        // A quest without a row on screen ends in the failure below too.
        var row = GameManager.DailyQuests.Entries.FirstOrDefault(e => e.CurrentProgress >= e.Goal && !e.Claimed)?.Prefab;
        if (row is null)
        {
            Fail("no quest reached its goal after the tour's matches");
            yield break;
        }
        Tap(row.BtnClaim);
        foreach (var frame in Until("the quest's reward", () => row.ImgClaimed.SceneObject.ActiveInHierarchy && LoaderDown(), ServerFrames))
            yield return frame;
        foreach (var frame in Settle(null).Concat(Settle("quests-claimed")))
            yield return frame;
        ExpectTopBarBalances();
        foreach (var frame in CloseDaily(GameManager.CustomPanels.DailyQuestsPanel.Fields.BtnClose))
            yield return frame;
    }

    /// <summary>The first level from home through level selection, played to its end and back home; no pictures kept.</summary>
    IEnumerable<string?> WinTheFirstLevelAgain()
    {
        // The level selection button belongs to the home panel, so home has to be reached first.
        foreach (var frame in GoHome())
            yield return frame;
        foreach (var frame in TapAndWait(GameManager.CustomPanels.HomePanel.btnLevelSelection, GameSpecificGameSceneFSMState.LevelSelection))
            yield return frame;
        foreach (var frame in EnterTheFirstLevel())
            yield return frame;
        foreach (var frame in PlayMatch())
            yield return frame;
        if (GameManager.CustomPanels.GamePanel.Fields.BtnHome is { } backHome)
            Tap(backHome);
        foreach (var frame in Until("home after the match", () => State == GameSpecificGameSceneFSMState.Home, ServerFrames))
            yield return frame;
    }

    /// <summary>Home through the bottom bar, from any screen that shows it.</summary>
    IEnumerable<string?> GoHome()
    {
        // When already home there is nothing to tap or wait for, and the sequence is empty.
        if (State == GameSpecificGameSceneFSMState.Home)
            yield break;
        foreach (var frame in TapAndWait(GameManager.CustomPanels.BottomMenuPanel.btnHome, GameSpecificGameSceneFSMState.Home))
            yield return frame;
        foreach (var frame in Settle(null))
            yield return frame;
    }

    /// <summary>
    /// Goes home, taps the button for the screen and keeps the picture only once its content has
    /// loaded. A state other than DailyRewards or WheelRewards gets the quests button, so a new
    /// daily screen needs its own arm in the switch.
    /// </summary>
    IEnumerable<string?> OpenDaily(GameSpecificGameSceneFSMState screen, string picture)
    {
        foreach (var frame in GoHome())
            yield return frame;
        var home = GameManager.CustomPanels.HomePanel;
        var button = screen switch
        {
            GameSpecificGameSceneFSMState.DailyRewards => home.btnDailyLoginRewards,
            GameSpecificGameSceneFSMState.WheelRewards => home.btnWheelRewards,
            _ => home.btnDailyQuests,
        };
        foreach (var frame in TapAndWait(button, screen))
            yield return frame;
        // The state changes before the server's data is there; without this wait the picture could
        // show the loading overlay.
        foreach (var frame in Until($"the loaded {screen} screen", LoaderDown, ServerFrames))
            yield return frame;
        foreach (var frame in Settle(picture))
            yield return frame;
    }

    /// <summary>
    /// Not an iterator: the tap happens as soon as this is called, while the settling runs only
    /// when the frames are pulled. Call it right where its frames are consumed.
    /// </summary>
    IEnumerable<string?> CloseDaily(Button close) =>
        TapAndWait(close, GameSpecificGameSceneFSMState.Home).Concat(Settle(null));

    static SessionDataManager Session => GameManager.SessionDataManager!;

    static bool LoaderDown() => !GameManager.CustomPanels!.LoadingPanel.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// Compares the labels as text with the plain numbers, so a balance of 1500 must read "1500"; a
    /// thousands separator in the label would count as a mismatch.
    /// </summary>
    void ExpectTopBarBalances()
    {
        var bar = GameManager.CustomPanels!.TopMenuPanel;
        var balances = (Session.GetUserCoins().ToString(), Session.GetUserGems().ToString());
        if ((bar.lblCoins.Text, bar.lblGems.Text) != balances)
            Fail($"the top bar shows {bar.lblCoins.Text}/{bar.lblGems.Text}, the balances are {balances}");
    }
}
