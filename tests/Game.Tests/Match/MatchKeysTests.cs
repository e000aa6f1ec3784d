using Inkbrawl.App.Fsm;
using Inkbrawl.Backend;
using Inkbrawl.Engine;
using Inkbrawl.Match.Panel;
using Inkbrawl.Scenes.Panels;

namespace Inkbrawl.Game.Tests.Match;

/// <summary>A match played through the engine's input with keys and pad buttons, as the desktop window feeds them.</summary>
public class MatchKeysTests
{
    private static InputHint HintOf(Button button) => button.SceneObject.GetComponent<InputHint>()!;

    /// <summary>Presses the key for one frame.</summary>
    private static void Press(MatchGame game, Key key)
    {
        game.Harness.Engine.Input.PressKey(key);
        game.Harness.Tick();
    }

    private static void Press(MatchGame game, PadButton button)
    {
        game.Harness.Engine.Input.PressButton(button);
        game.Harness.Tick();
    }

    /// <summary>Plays by keys until the match is won: the cue's digit or letter, Space in fast-spell mode and when the special is ready.</summary>
    private static void PlayToVictoryByKeys(MatchGame game, Func<int, Key> keyOfColour, Action<Key> press) =>
        PlayToVictory(game, colour => press(keyOfColour(colour)), () => press(Key.Space));

    /// <summary>Plays until the match is won, pressing the cue's colour, and the special control in fast-spell mode and when the special is ready.</summary>
    private static void PlayToVictory(MatchGame game, Action<int> pressColour, Action pressSpecial)
    {
        var panel = game.Panel;
        var specials = 0;
        for (var frame = 0; frame < 30_000 && !MatchGame.Shown(panel.gameFinishedModal); frame++)
        {
            if (game.Status == CustomEnums.GameStatus.FastSpellMode && MatchGame.Shown(panel.btnFastSpell))
                pressSpecial();
            else if (game.Status == CustomEnums.GameStatus.Playing && MatchGame.Shown(panel.btnExecuteSpecialAttack))
            {
                pressSpecial();
                specials++;
            }
            else if (game.Status == CustomEnums.GameStatus.Playing && game.CueShown() is { } cue && MatchGame.Shown(panel.btnColor1))
                pressColour((int)cue);
            else
                game.Harness.Tick();
        }
        Assert.True(MatchGame.Shown(panel.gameFinishedModal.modalVictory.background!), "the match was not won");
        Assert.True(specials > 0, "no special attack was played by Space");
    }

    [Fact]
    public async Task From_the_rules_to_victory_by_keys_alone_digits_and_letters_as_taps_Space_for_the_specials()
    {
        await using var game = await MatchGame.EnterAsync();
        var start = game.Panel.gameRulesModal.btnStartGame;
        game.Harness.RunUntil(() => MatchGame.Shown(start), maxFrames: 120);
        // The first key shows the ring on the rules' only reachable button; Enter presses it.
        Press(game, Key.Tab);
        Assert.Same(start, game.Harness.Engine.Focus.Current);
        Press(game, Key.Enter);
        Assert.Equal(CustomEnums.GameStatus.Playing, game.Status);
        game.RunUntilCue();

        // A wrong key counts as a wrong tap: the combo goes back to zero.
        var cue = (int)game.CueShown()!.Value;
        Press(game, MatchControls.DigitKeys[cue]);
        Assert.Equal(1, MatchGame.Session.GetPlayerComboCounter());
        game.RunUntilCue();
        Press(game, MatchControls.LetterKeys[((int)game.CueShown()!.Value + 1) % 4]);
        Assert.Equal(0, MatchGame.Session.GetPlayerComboCounter());

        var useLetters = false;
        PlayToVictoryByKeys(game, colour => (useLetters = !useLetters) ? MatchControls.LetterKeys[colour] : MatchControls.DigitKeys[colour],
            key => Press(game, key));

        // The victory's buttons wake after half a second; the ring then takes the player home.
        var home = game.Panel.gameFinishedModal.btnHome;
        game.Harness.RunFor(1);
        for (var i = 0; i < 8 && game.Harness.Engine.Focus.Current != home; i++)
            Press(game, Key.Tab);
        Press(game, Key.Space);
        game.Harness.RunUntil(() => game.Harness.State == GameSpecificGameSceneFSMState.Home);
    }

    [Fact]
    public async Task Keys_do_nothing_where_a_tap_could_not_land_and_pad_buttons_play_and_pause()
    {
        await using var game = await MatchGame.EnterAsync();
        var panel = game.Panel;
        // Under the rules modal the colour buttons are out of the pointer's reach, so their keys are too.
        game.Harness.RunUntil(() => MatchGame.Shown(panel.gameRulesModal.btnStartGame), maxFrames: 120);
        Press(game, Key.Digit1);
        Assert.Equal(0, MatchGame.Session.GetPlayerComboCounter());
        Assert.True(MatchGame.Shown(panel.gameRulesModal));

        game.PressStart();
        game.RunUntilCue();
        Press(game, MatchControls.FaceButtons[(int)game.CueShown()!.Value]);
        Assert.Equal(1, MatchGame.Session.GetPlayerComboCounter());

        Press(game, PadButton.Start);
        Assert.True(MatchGame.Shown(panel.gamePausedModal));
        Assert.Equal(CustomEnums.GameStatus.Paused, game.Status);
    }

    [Fact]
    public async Task From_the_rules_to_victory_by_the_pad_alone_the_d_pad_and_lower_button_start_face_buttons_play()
    {
        await using var game = await MatchGame.EnterAsync();
        var start = game.Panel.gameRulesModal.btnStartGame;
        game.Harness.RunUntil(() => MatchGame.Shown(start), maxFrames: 120);
        Press(game, PadButton.DPadDown);
        Assert.Same(start, game.Harness.Engine.Focus.Current);
        Press(game, PadButton.FaceDown);
        Assert.Equal(CustomEnums.GameStatus.Playing, game.Status);
        PlayToVictory(game, colour => Press(game, MatchControls.FaceButtons[colour]), () => Press(game, PadButton.ShoulderRight));
    }

    [Fact]
    public async Task Key_caps_show_once_a_key_is_used_pad_faces_once_a_pad_is_used_and_both_go_with_the_pointer()
    {
        await using var game = await MatchGame.EnterAsync();
        var panel = game.Panel;
        game.PressStart();
        game.RunUntilCue();
        Button[] colours = [panel.btnColor1, panel.btnColor2, panel.btnColor3, panel.btnColor4];
        Assert.All(colours, b => Assert.False(HintOf(b).KeyCap.ActiveInHierarchy));

        Press(game, Key.Tab);
        Assert.All(colours, b => Assert.True(HintOf(b).KeyCap.ActiveInHierarchy));
        Assert.All(colours, b => Assert.False(HintOf(b).PadButton!.ActiveInHierarchy));
        Assert.True(HintOf(panel.btnPause).KeyCap.ActiveInHierarchy);
        Assert.Equal("1 A", HintOf(panel.btnColor1).KeyCap.GetComponentInChildren<Label>()!.Text);

        Press(game, PadButton.DPadDown);
        Assert.All(colours, b => Assert.False(HintOf(b).KeyCap.ActiveInHierarchy));
        Assert.All(colours, b => Assert.True(HintOf(b).PadButton!.ActiveInHierarchy));

        game.Harness.Engine.Input.MovePointer(new System.Numerics.Vector2(10f, 10f));
        game.Harness.Tick();
        Assert.All(colours, b => Assert.False(HintOf(b).KeyCap.ActiveInHierarchy || HintOf(b).PadButton!.ActiveInHierarchy));
    }
}
