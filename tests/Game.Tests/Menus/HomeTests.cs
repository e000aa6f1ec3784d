/*
 * Tests the Home screen: where its buttons lead, the prompts that open by themselves, and the quit
 * confirmation behind Escape. QuietHomeAsync starts with no prompt due, so nothing moves the
 * player while a test clicks; HomeAsync leaves the coming hero teaser due half a second after
 * arrival. Results are read from the harness state, and CountEntries counts only entries made
 * after it is called, so it must be called before the moves it is to count.
 */
using Inkbrawl.App;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Session;
using Inkbrawl.Backend.Session.Daily;
using Inkbrawl.Engine;
using Inkbrawl.Game.Tests.Harness;
using Inkbrawl.Menus.Home;
using S = global::Inkbrawl.App.Fsm.GameSpecificGameSceneFSMState;

namespace Inkbrawl.Game.Tests.Menus;

public class HomeTests
{
    /// <summary>
    /// Buttons are given by field name because the panel exists only once a harness runs;
    /// HomeButton turns the name into the live button.
    /// </summary>
    public static TheoryData<string, S> Buttons => new()
    {
        { nameof(UIHomePanel.btnLevelSelection), S.LevelSelection },
        { nameof(UIHomePanel.btnWheelRewards), S.WheelRewards },
        { nameof(UIHomePanel.btnDailyLoginRewards), S.DailyRewards },
        { nameof(UIHomePanel.btnDailyQuests), S.DailyQuests },
        { nameof(UIHomePanel.btnNextComingHero), S.NextComingHero },
        { nameof(UIHomePanel.btnSettings), S.Settings },
    };

    /// <summary>
    /// GetField without flags finds public fields only. A name that matches none gives null and
    /// fails the test with an exception.
    /// </summary>
    private static Button HomeButton(GameHarness harness, string name) =>
        (Button)typeof(UIHomePanel).GetField(name)!.GetValue(harness.Panels.HomePanel)!;

    [Theory]
    [MemberData(nameof(Buttons))]
    public async Task Each_feature_button_leads_to_its_screen_once_per_tap_however_often_home_is_entered(string button, S screen)
    {
        await using var harness = await HubGame.QuietHomeAsync();
        var entries = HubGame.CountEntries();

        // Visiting three times catches handlers that pile up: if each entry to Home added one
        // without removing the last, a later tap could enter the screen more than once and push
        // the count past the visit number.
        for (var visit = 1; visit <= 3; visit++)
        {
            harness.Click(HomeButton(harness, button));
            Assert.Equal(screen, harness.State);
            Assert.Equal(visit, entries[screen]);
            GameManager.GameState.ChangeState(S.Home);
        }
    }

    [Fact]
    public async Task The_test_ads_button_stays_hidden()
    {
        await using var harness = await HubGame.QuietHomeAsync();
        Assert.False(harness.Panels.HomePanel.btnTestAdsSuite.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public async Task Both_prompts_due_show_the_teaser_after_half_a_second_then_the_rate_prompt_on_the_next_entry_and_each_only_once()
    {
        await using var harness = await HubGame.HomeAsync();
        // A new player already has the teaser due; a first win makes the rate prompt due as well,
        // so their order can be seen.
        HubGame.Session.SetIsFirstTimeGameWon(true);
        var entries = HubGame.CountEntries();
        var arrived = harness.Engine.Time.Time;

        harness.RunUntil(() => harness.State != S.Home, maxFrames: 60);
        Assert.Equal(S.NextComingHero, harness.State);
        // The lower bound allows for rounding in the summed frame times. The upper one allows two
        // frames, since the change is only noticed between frames.
        Assert.InRange(harness.Engine.Time.Time - arrived, 0.5 - 1e-6, 0.5 + 2 * GameHarness.FrameSeconds);

        harness.Click(harness.Panels.NextComingHeroPanel.btnClose);
        Assert.Equal(S.Home, harness.State);
        harness.RunUntil(() => harness.State != S.Home, maxFrames: 60);
        Assert.Equal(S.RateThisApp, harness.State);

        harness.Click(harness.Panels.RateThisAppPanel.btnBack);
        Assert.Equal(S.Home, harness.State);

        // Each was marked as shown when it opened: coming home again opens neither.
        GameManager.GameState.ChangeState(S.Settings);
        GameManager.GameState.ChangeState(S.Home);
        // Two seconds is four times the prompt delay, so a prompt still due would have opened by
        // now.
        harness.RunFor(2);
        Assert.Equal(S.Home, harness.State);
        Assert.Equal((1, 1), (entries[S.NextComingHero], entries[S.RateThisApp]));
    }

    [Fact]
    public async Task A_prompt_still_waiting_when_the_player_leaves_home_is_dropped_and_shown_on_the_next_visit()
    {
        await using var harness = await HubGame.HomeAsync();

        // Leaves before the half second is over, then waits past it: the pending prompt must not
        // pull the player out of Settings.
        harness.Click(harness.Panels.HomePanel.btnSettings);
        harness.RunFor(1);
        Assert.Equal(S.Settings, harness.State);

        harness.Click(harness.Panels.SettingsPanel.btnClose);
        // The teaser still comes on return, which shows that dropping it did not mark it as seen.
        harness.RunUntil(() => harness.State != S.Home, maxFrames: 60);
        Assert.Equal(S.NextComingHero, harness.State);
    }

    [Fact]
    public async Task Escape_on_home_asks_to_quit_and_closes_again_its_close_and_quit_buttons_act_once()
    {
        await using var harness = await HubGame.QuietHomeAsync();
        var action = harness.Panels.ActionPanel;

        // Escape toggles the confirmation: the first press opens it and the second closes it.
        harness.PressBack();
        Assert.True(action.bShown);
        harness.PressBack();
        Assert.False(action.bShown);

        harness.PressBack();
        harness.Click(action.btnCloseModal);
        Assert.False(action.bShown);
        Assert.False(harness.Shell.QuitRequested);

        // Opened and closed again, the quit button still answers with its one handler.
        harness.PressBack();
        harness.Click(action.btnQuitGame);
        Assert.False(action.bShown);
        Assert.True(harness.Shell.QuitRequested);
    }

    [Theory]
    [InlineData(nameof(UIHomePanel.btnLevelSelection), S.LevelSelection)]
    [InlineData(nameof(UIHomePanel.btnSettings), S.Settings)]
    [InlineData(nameof(UIHomePanel.btnNextComingHero), S.NextComingHero)]
    public async Task Escape_elsewhere_than_home_or_a_match_does_nothing(string button, S screen)
    {
        await using var harness = await HubGame.QuietHomeAsync();
        harness.Click(HomeButton(harness, button));

        harness.PressBack();
        // Two frames give the key press time to take effect before checking that nothing happened.
        harness.Tick(2);

        Assert.Equal(screen, harness.State);
        Assert.False(harness.Panels.ActionPanel.bShown);
    }

    [Fact]
    public async Task Leaving_home_with_the_quit_confirmation_open_closes_it()
    {
        // Needs the teaser still due, because it is what leaves Home here while the confirmation
        // is open.
        await using var harness = await HubGame.HomeAsync();
        harness.PressBack();
        Assert.True(harness.Panels.ActionPanel.bShown);

        // The teaser opens by itself half a second after arriving, confirmation or not.
        harness.RunUntil(() => harness.State == S.NextComingHero, maxFrames: 60);
        Assert.False(harness.Panels.ActionPanel.bShown);
        harness.Click(harness.Panels.NextComingHeroPanel.btnClose);
        // Escape toggles, so this opens the confirmation only if the state change really reset it;
        // otherwise the press would close it.
        harness.PressBack();
        Assert.True(harness.Panels.ActionPanel.bShown);
    }
}
