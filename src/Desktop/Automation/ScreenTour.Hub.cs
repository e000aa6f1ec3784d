/*
 * Leads a new player through the hub, yielding a picture's name for a frame to keep and null for
 * the others. Each step taps a widget, waits for the screen it leads to and lets it settle before
 * the next tap. The order matters: the match has to be won before the extra-coins ad and the rate
 * prompt can appear. TapAndWait and EnterTheFirstLevel also serve the other parts of the tour.
 */
using Inkbrawl.App;
using Inkbrawl.App.Fsm;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Session;
using Inkbrawl.Engine;
using Inkbrawl.Menus.Levels;

namespace Inkbrawl.Desktop.Automation;

/// <summary>The hub's part of the tour: home with its prompts, the quit confirmation, settings, the level selection and a level won from its row.</summary>
public sealed partial class ScreenTour
{
    /// <summary>
    /// 120 frames, ample for prompts that come up half a second after home is reached.
    /// </summary>
    const int PromptFrames = 60 * 2;

    IEnumerable<string?> HubSteps()
    {
        var panels = GameManager.CustomPanels;
        // A new player is shown the coming hero by itself, half a second after reaching home.
        foreach (var frame in Until("the coming hero's teaser", () => State == GameSpecificGameSceneFSMState.NextComingHero, PromptFrames))
            yield return frame;
        foreach (var frame in Settle("next-coming-hero"))
            yield return frame;
        foreach (var frame in TapAndWait(panels.NextComingHeroPanel.btnClose, GameSpecificGameSceneFSMState.Home))
            yield return frame;
        foreach (var frame in Settle("home"))
            yield return frame;

        engine.Input.PressKey(Key.Escape);
        foreach (var frame in Settle("quit-confirmation"))
            yield return frame;
        // The same key closes the confirmation again; left open, it would be in the way of the
        // settings button.
        engine.Input.PressKey(Key.Escape);
        foreach (var frame in Settle(null))
            yield return frame;

        var home = panels.HomePanel;
        foreach (var frame in TapAndWait(home.btnSettings, GameSpecificGameSceneFSMState.Settings))
            yield return frame;
        foreach (var frame in Settle("settings"))
            yield return frame;
        var settings = panels.SettingsPanel;
        Tap(settings.musicToggle);
        foreach (var frame in Settle("settings-music-off"))
            yield return frame;
        // A second tap turns the music back on, so the rest of the tour runs with the setting it
        // started with.
        Tap(settings.musicToggle);
        foreach (var frame in TapAndWait(settings.btnClose, GameSpecificGameSceneFSMState.Home))
            yield return frame;

        foreach (var frame in TapAndWait(home.btnLevelSelection, GameSpecificGameSceneFSMState.LevelSelection))
            yield return frame;
        var levels = panels.LevelSelectionPanel;
        foreach (var frame in Settle("levels-emberfall"))
            yield return frame;
        Tap(levels.swdLevelsTab);
        foreach (var frame in Settle("levels-starwarden"))
            yield return frame;
        Tap(levels.bossesLevelsTab);
        foreach (var frame in Settle("levels-bosses"))
            yield return frame;
        // Back to the first world's tab, since EnterTheFirstLevel taps a button in that world's
        // list.
        Tap(levels.embLevelsTab);
        foreach (var frame in Settle(null))
            yield return frame;

        foreach (var frame in EnterTheFirstLevel())
            yield return frame;
        foreach (var frame in PlayMatch())
            yield return frame;
        // Must follow the match directly: the button for the ad is on the victory modal, which
        // going home would leave behind.
        foreach (var frame in WatchAdForExtraCoins())
            yield return frame;

        // The first win brings the rate prompt home, half a second after arriving.
        if (GameManager.CustomPanels.GamePanel.Fields.BtnHome is { } backHome)
            Tap(backHome);
        foreach (var frame in Until("the rate prompt", () => State == GameSpecificGameSceneFSMState.RateThisApp, PromptFrames))
            yield return frame;
        foreach (var frame in Settle("rate-this-app"))
            yield return frame;
        // The prompt is a state of its own, so it has to be closed before home's buttons can be
        // used again.
        foreach (var frame in TapAndWait(panels.RateThisAppPanel.btnBack, GameSpecificGameSceneFSMState.Home))
            yield return frame;
        foreach (var frame in TapAndWait(home.btnLevelSelection, GameSpecificGameSceneFSMState.LevelSelection))
            yield return frame;
        foreach (var frame in Settle("levels-unlocked"))
            yield return frame;
        foreach (var frame in TapAndWait(levels.BtnBack, GameSpecificGameSceneFSMState.Home))
            yield return frame;
    }

    /// <summary>From level selection, the first world's first row's fight button into its match.</summary>
    IEnumerable<string?> EnterTheFirstLevel()
    {
        // The lookup and the tap happen at the call, not when frames are pulled, so the level list
        // must already be showing. Without a button the failure is noted and the empty sequence
        // gives the caller no frames to wait for.
        if (FirstFightButton() is not { } fight)
        {
            Fail("the first world's first row has no fight button");
            return [];
        }
        return TapAndWait(fight, GameSpecificGameSceneFSMState.Game);
    }

    /// <summary>
    /// Gives null when the list is null or empty, when its first element has no row yet, or when
    /// the row lacks the component, so the caller has one case to handle.
    /// </summary>
    static Button? FirstFightButton() =>
        GameManager.LevelSelection.embLevelsItem is [LevelListElement { Prefab: { } row }, ..] ? row.GetComponent<LevelListElementPrefab>()?.FightButton : null;

    /// <summary>
    /// Taps at once and returns only the waiting as a sequence. The wait ends on the change of
    /// state and is limited to SettleFrames; a caller that needs server data adds its own Until, as
    /// OpenDaily does.
    /// </summary>
    IEnumerable<string?> TapAndWait(Selectable widget, GameSpecificGameSceneFSMState screen)
    {
        Tap(widget);
        return Until($"the {screen} screen", () => State == screen, SettleFrames);
    }
}
