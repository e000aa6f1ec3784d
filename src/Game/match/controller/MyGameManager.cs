/*
 * Holds the controller's shared state, its life cycle and its frame loop. Init creates the
 * animators, binds the buttons and starts the first match; Update then advances the session's
 * timers and redraws the bars for as long as the game state is Game; Dispose undoes what Init set
 * up. The match status lives in the session data, and the input handlers, routines and Update all
 * consult it to decide what may happen. Calls to Init and Dispose have to alternate, since a
 * second Init would bind the handlers again and lose hold of the earlier animators.
 */
using Corvane.Utils;
using Inkbrawl.App;
using Inkbrawl.App.Fsm;
using Inkbrawl.App.Panels;
using Inkbrawl.Audio;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Session;
using Inkbrawl.Engine;
using Inkbrawl.Match.Animators;
using Inkbrawl.Match.Cues;
using Inkbrawl.Match.Panel;

namespace Inkbrawl.Match.Controller;

/// <summary>
/// The match controller: turns colour taps into attacks, draws the cues, runs the enemy's timed attacks, fast-spell
/// mode and the special attack, and ends the match with a victory paid by the server or a defeat. Numbers come from
/// the combat model and the match record in the session data; everything visible goes through the game panel.
/// </summary>
public sealed partial class MyGameManager : Component
{
    private const float StartDelay = 0.5f;

    /// <summary>
    /// The animators exist only between Init and Dispose and are null otherwise, which is why
    /// callers use the null-conditional operator.
    /// </summary>
    private AnimatorManager? playerAnimator;
    private AnimatorManager? enemyAnimator;
    private AnimatorManager? rewardAnimator;
    private AnimatorManager? otherGameEventsAnimator;
    /// <summary>
    /// True between the earned and the closed event of a rewarded ad; the closed event uses it up.
    /// </summary>
    private bool canGetReward;
    /// <summary>
    /// Set by Init and cleared by the rules panel's start button, so retries and next levels skip
    /// the rules.
    /// </summary>
    private bool hasToShowRules;
    private bool isRunning;

    private readonly ColorSequence colors = new();

    /// <summary>True once the player has won a match on this device.</summary>
    public bool HasWonAGame => !Session.GetIsFirstTimeGameWonNotInitialized();

    private static SessionDataManager Session => GameManager.SessionDataManager;
    private static AudioManager Audio => GameManager.AudioManager;
    private static UIGamePanel Panel => GameManager.CustomPanels.GamePanel;
    private static UIGamePanel.PublicFields Fields => Panel.Fields;

    private CustomEnums.GameStatus Status
    {
        get => Session.GetGameStatus();
        set => Session.SetGameStatus(value);
    }

    /// <summary>
    /// Arms the level shortcut only when the option is a non-empty string and the state machine
    /// already exists.
    /// </summary>
    protected override void Start()
    {
        if (GameEntry.Options?.PlayLevel is { Length: > 0 } playLevel && GameManager.GameState is { } flow)
            new PlayLevelShortcut(playLevel, flow, Engine.Platform.Log).Arm();
    }

    /// <summary>
    /// StartGame comes last because it needs the animators and the hasToShowRules flag set above
    /// it.
    /// </summary>
    public void Init(CustomEnums.GameType gameType)
    {
        if (Audio.IsMusicPlaying())
            Audio.StopMusic();
        playerAnimator = SceneObject.AddComponent<AnimatorManager>();
        enemyAnimator = SceneObject.AddComponent<AnimatorManager>();
        rewardAnimator = SceneObject.AddComponent<AnimatorManager>();
        otherGameEventsAnimator = SceneObject.AddComponent<AnimatorManager>();
        Session.SetGameType(gameType);
        canGetReward = false;
        hasToShowRules = true;
        isRunning = true;
        AttachEvents(true);
        StartGame(false);
    }

    /// <summary>
    /// A repeated call returns at once. Routines are stopped before the animators go, so no pending
    /// wait resumes on a destroyed one.
    /// </summary>
    public void Dispose()
    {
        if (!isRunning)
            return;
        isRunning = false;
        AttachEvents(false);
        StopAllRoutines();
        Audio.StopMusic();
        foreach (var animator in new[] { playerAnimator, enemyAnimator, rewardAnimator, otherGameEventsAnimator })
            animator?.Destroy();
        playerAnimator = enemyAnimator = rewardAnimator = otherGameEventsAnimator = null;
    }

    protected override void Update()
    {
        if (!isRunning || GameManager.GameState?.currentState != GameSpecificGameSceneFSMState.Game)
            return;
        var dt = Time.DeltaTime;
        // The paused statuses match no case, so timers and bars stand still while the back key
        // below keeps working.
        switch (Status)
        {
            case CustomEnums.GameStatus.FastSpellMode:
                Session.UpdateValuesOnFrameRender(dt);
                UpdateBars();
                Session.UpdateFastSpellModeTimeLeft(dt);
                // The share of time left: 1 is a full timer and 0 an expired one.
                Panel.UpdateFastSpellTimer(Session.GetFastSpellModeTimeLeft() / Session.GetFastSpellModeStartingTime());
                if (Session.IsFastSpellModeTimeFinished())
                    DoNextGameAction();
                break;
            case CustomEnums.GameStatus.Playing:
                Session.UpdateValuesOnFrameRender(dt);
                UpdateBars();
                Panel.ShowBtnExecuteSpecialAttack(Session.HasPlayerHeroToExecuteSpecialAttack());
                // The special attack is tested first, so when both attacks are ready in one frame
                // only the special one is carried out in it.
                if (Session.HasEnemyHeroToExecuteSpecialAttack())
                    ExecuteEnemyHeroSpecialAttack();
                else if (Session.HasEnemyHeroToExecuteNormalAttack())
                    ExecuteEnemyHeroNormalAttack();
                break;
        }
        if (Corvane.Utils.DeviceCommand.IsBackButtonClicked())
            MatchServiceCalls.DeviceBackButton();
    }

    /// <summary>
    /// Health is passed as a share of the maximum, so 1 is a full bar; the spell values go to the
    /// panel as the session gives them.
    /// </summary>
    private void UpdateBars()
    {
        Panel.UpdatePlayerHeroHpBar(Session.GetPlayerHeroCurrentHp() / Session.GetPlayerHeroMaxHp());
        Panel.UpdatePlayerHeroSpellBar(Session.GetPlayerHeroSpellLoaded());
        Panel.UpdateEnemyHeroHpBar(Session.GetEnemyHeroCurrentHp() / Session.GetEnemyHeroMaxHp());
        Panel.UpdateEnemyHeroSpellBar(Session.GetEnemyHeroSpellLoaded());
    }
}
