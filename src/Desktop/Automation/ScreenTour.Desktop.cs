using Inkbrawl.App;
using Inkbrawl.App.Fsm;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend.Session;
using Inkbrawl.Engine;
using Inkbrawl.Match.Cues;
using Inkbrawl.Match.Panel;

namespace Inkbrawl.Desktop.Automation;

/// <summary>
/// The desktop part of the tour: the focus ring on home, a match started and played a little by keys with its key
/// caps, then pad hints, and the leaderboard reached from the bottom bar.
/// </summary>
public sealed partial class ScreenTour
{
    IEnumerable<string?> DesktopSteps()
    {
        // The first key shows the ring on the first button; three more bring it to the wheel.
        for (var i = 0; i < 4; i++)
        {
            engine.Input.PressKey(Key.Tab);
            yield return null;
        }
        foreach (var frame in Settle("focus-ring-home"))
            yield return frame;

        var levels = GameManager.CustomPanels.HomePanel.btnLevelSelection;
        foreach (var frame in TapAndWait(levels, GameSpecificGameSceneFSMState.LevelSelection))
            yield return frame;
        foreach (var frame in Settle(null))
            yield return frame;
        foreach (var frame in EnterTheFirstLevel())
            yield return frame;
        var fields = GameManager.CustomPanels.GamePanel.Fields;
        foreach (var frame in Until("the match rules", () => fields.BtnStartGame is { IsActiveAndEnabled: true }, ServerFrames))
            yield return frame;
        engine.Input.PressKey(Key.Tab);
        foreach (var frame in Settle("focus-ring-rules"))
            yield return frame;
        engine.Input.PressKey(Key.Enter);
        foreach (var frame in KeyTaps(fields, 5))
            yield return frame;
        yield return "match-key-caps";
        engine.Input.PressButton(PadButton.DPadDown);
        foreach (var frame in Settle("match-pad-hints"))
            yield return frame;
        engine.Input.PressKey(Key.Escape);
        foreach (var frame in Settle("focus-ring-pause"))
            yield return frame;
        GameManager.GameState!.ChangeState(GameSpecificGameSceneFSMState.Home);
        foreach (var frame in Settle(null))
            yield return frame;

        var board = GameManager.CustomPanels.LeaderboardPanel;
        foreach (var frame in TapAndWait(GameManager.CustomPanels.BottomMenuPanel.btnLeaderboard, GameSpecificGameSceneFSMState.Leaderboard))
            yield return frame;
        foreach (var frame in Until("the leaderboard's standings", () => !board.lblStatus.SceneObject.ActiveSelf, ServerFrames))
            yield return frame;
        foreach (var frame in Settle("leaderboard"))
            yield return frame;
        Tap(board.bossesTab);
        foreach (var frame in Until("the bosses' standings", () => board.lblStatus.SceneObject.ActiveSelf && board.lblStatus.Text.Length > 0, ServerFrames))
            yield return frame;
        foreach (var frame in Settle("leaderboard-bosses"))
            yield return frame;
    }

    /// <summary>Presses the right colour's digit key a number of times, a few frames apart.</summary>
    IEnumerable<string?> KeyTaps(UIGamePanel.PublicFields fields, int taps)
    {
        for (var tap = 0; tap < taps; tap++)
        {
            for (var i = 0; i < FramesBetweenTaps * 3; i++)
                yield return null;
            if (GameManager.SessionDataManager?.GetCurrentColor() is { } cue && fields.BtnColor1 is { IsActiveAndEnabled: true })
                engine.Input.PressKey(MatchControls.DigitKeys[(int)cue.ColorType]);
        }
        for (var i = 0; i < FramesBetweenTaps; i++)
            yield return null;
    }
}
