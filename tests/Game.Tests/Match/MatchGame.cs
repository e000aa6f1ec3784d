using Inkbrawl.App;
using Inkbrawl.App.Fsm;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Session;
using Inkbrawl.Engine;
using Inkbrawl.Game.Tests.Harness;
using Inkbrawl.Match.Cues;
using Inkbrawl.Match.Panel;

namespace Inkbrawl.Game.Tests.Match;

/// <summary>
/// The real game headless against a real server in this process, logged in as a guest and taken to a level's match,
/// with what a player sees and does there read from and done to the game panel's widgets.
/// </summary>
internal sealed class MatchGame : IAsyncDisposable
{
    private MatchGame(GameHarness harness) => Harness = harness;

    public GameHarness Harness { get; }

    public UIGamePanel Panel => Harness.Panels.GamePanel;

    public static SessionDataManager Session => GameManager.SessionDataManager;

    public CustomEnums.GameStatus Status => Session.GetGameStatus();

    public double Time => Harness.Engine.Time.Time;

    /// <summary>A new player at home, then the match of the level (index from 0) with its rules modal open.</summary>
    public static async Task<MatchGame> EnterAsync(string world = CustomEnums.LevelWorld.Emberfall, int levelIndex = 0,
        TimeProvider? serverClock = null, HarnessOptions? options = null) =>
        await EnterAsync(await GameHarness.StartWithServerAsync(options, serverClock), world, levelIndex);

    /// <summary>The same on a harness of the caller's, whose server the game already talks to.</summary>
    public static Task<MatchGame> EnterAsync(GameHarness started, string world = CustomEnums.LevelWorld.Emberfall, int levelIndex = 0)
    {
        var game = new MatchGame(started);
        var harness = game.Harness;
        harness.LogInAsGuestToHome();
        game.Enter(world, levelIndex);
        return Task.FromResult(game);
    }

    /// <summary>The matches of a game already logged in and at home.</summary>
    public static MatchGame On(GameHarness harness) => new(harness);

    public void Enter(string world, int levelIndex)
    {
        var levels = world == CustomEnums.LevelWorld.Emberfall ? Session.GetEmbLevels()
            : world == CustomEnums.LevelWorld.StarWarden ? Session.GetSwdLevels() : Session.GetBossesLevels();
        Session.SetCurrentLevel(levels[levelIndex]);
        GameManager.GameState.ChangeState(GameSpecificGameSceneFSMState.Game);
    }

    public static bool Shown(Component widget) => widget.SceneObject.ActiveInHierarchy;

    /// <summary>The answer of the cue on screen, read from which cue image is shown; null while none is.</summary>
    public ColorType? CueShown()
    {
        Image[] cues = [Panel.imgColorToGuess1, Panel.imgColorToGuess2, Panel.imgColorToGuess3, Panel.imgColorToGuess4];
        var shown = Enumerable.Range(0, 4).Where(i => Shown(cues[i])).ToList();
        return shown.Count == 1 ? (ColorType)shown[0] : shown.Count == 0 ? null : throw new InvalidOperationException("more than one cue is shown");
    }

    public Button ColorButton(ColorType type) => type switch
    {
        ColorType.Color1 => Panel.btnColor1,
        ColorType.Color2 => Panel.btnColor2,
        ColorType.Color3 => Panel.btnColor3,
        _ => Panel.btnColor4,
    };

    /// <summary>Waits for the rules' start button, as a player does, and presses it.</summary>
    public void PressStart()
    {
        Harness.RunUntil(() => Shown(Panel.gameRulesModal.btnStartGame), maxFrames: 120);
        Harness.Click(Panel.gameRulesModal.btnStartGame);
    }

    public void RunUntilCue() => Harness.RunUntil(() => CueShown() is not null, maxFrames: 120);

    /// <summary>Starts the match and taps correctly until the special attack is loaded.</summary>
    public void StartAndLoadSpecialAttack()
    {
        PressStart();
        RunUntilCue();
        while (!Session.HasPlayerHeroToExecuteSpecialAttack())
            TapCorrect();
    }

    /// <summary>Starts the match and taps twelve correct answers, into fast-spell mode.</summary>
    public void StartAndReachFastSpellMode()
    {
        PressStart();
        RunUntilCue();
        TapCorrect(12);
        Harness.RunUntil(() => Status == CustomEnums.GameStatus.FastSpellMode, maxFrames: 120);
    }

    /// <summary>Starts the match, plays until the enemy is beaten and waits for the finished modal.</summary>
    public void StartAndBeatEnemy()
    {
        PressStart();
        RunUntilCue();
        PlayUntil(() => Session.HasEnemyBeenDefeated());
        Harness.WaitFor(() => Shown(Panel.gameFinishedModal));
    }

    /// <summary>Taps the button of the cue on screen.</summary>
    public void TapCorrect() => Harness.Click(ColorButton(CueShown() ?? throw new InvalidOperationException("no cue is shown")));

    /// <summary>Taps a button that is not the cue's.</summary>
    public void TapWrong()
    {
        var cue = CueShown() ?? throw new InvalidOperationException("no cue is shown");
        Harness.Click(ColorButton((ColorType)(((int)cue + 1) % 4)));
    }

    public void TapCorrect(int times)
    {
        for (var i = 0; i < times; i++)
            TapCorrect();
    }

    /// <summary>Plays correct taps, riding out fast-spell mode and special attacks, until the condition holds.</summary>
    public void PlayUntil(Func<bool> condition, int maxFrames = 20_000)
    {
        for (var frame = 0; frame < maxFrames && !condition(); frame++)
        {
            if (Status == CustomEnums.GameStatus.FastSpellMode && Shown(Panel.btnFastSpell))
                Harness.Click(Panel.btnFastSpell);
            else if (Status == CustomEnums.GameStatus.Playing && CueShown() is not null && Shown(Panel.btnColor1))
                TapCorrect();
            else
                Harness.Tick();
        }
        Assert.True(condition(), "the match did not get there");
    }

    public ValueTask DisposeAsync() => Harness.DisposeAsync();
}
