/*
 * Runs the timed parts of fast-spell mode and of the player's special attack as routines. Each one
 * sets the status to Paused, which stops the match timers in Update and makes both attack handlers
 * ignore taps, then waits, and sets the playing status again when the wait is over. Every wait is
 * followed by a check of isPausedByPlayer, so a pause made meanwhile holds back the rest of the
 * routine.
 */
using System.Collections;
using Inkbrawl.App;
using Inkbrawl.Backend;
using Inkbrawl.Engine;
using Inkbrawl.Match.Animators;

namespace Inkbrawl.Match.Controller;

public sealed partial class MyGameManager
{
    /// <summary>
    /// Waits in seconds.
    /// </summary>
    private const float FastSpellLeadIn = 1.1f;
    private const float FastSpellLeadOut = 0.5f;
    private const float SpecialAttackDuration = 6f;

    private void StartFastSpellMode()
    {
        Status = CustomEnums.GameStatus.Paused;
        Session.ResetComboCounter();
        Panel.UpdateComboCounter(0, 0f);
        otherGameEventsAnimator?.ShowStartFastSpell(Fields.GameArea, GameManager.ScriptableObjectHeroes);
        StartRoutine(EnterFastSpellMode());
    }

    private IEnumerator EnterFastSpellMode()
    {
        Audio.PlaySoundEffects(Audio.SoundEffects.fastSpellLoaded);
        Panel.ShowFastSpellMode();
        yield return new WaitForSeconds(FastSpellLeadIn);
        // Without this hold, the status set below would restart a match the player has paused.
        // UnpauseGame first restores the status saved at the pause, and then this routine moves on
        // to FastSpellMode.
        if (isPausedByPlayer)
            yield return WhilePausedByPlayer();
        enemyAnimator?.SetStance(CustomEnums.Animations.Stances.Stunned, true);
        Audio.PlaySoundEffects(Audio.SoundEffects.aura);
        playerAnimator?.ShowAura();
        playerAnimator?.SetStance(CustomEnums.Animations.Stances.FastSpell, true);
        Status = CustomEnums.GameStatus.FastSpellMode;
        // The timer starts afresh here and not at the start of the lead-in, so the player gets the
        // full time for tapping.
        Session.ResetFastSpellModeTimer();
        Panel.UpdateFastSpellTimer(1f);
    }

    private void ExecutePlayerHeroFastSpellAttack()
    {
        // Taps during the lead-in, the lead-out or a pause find another status and are dropped.
        if (Status != CustomEnums.GameStatus.FastSpellMode)
            return;
        Audio.PlaySoundEffects(Audio.SoundEffects.fastSpellAttack);
        playerAnimator?.ExecuteFastSpell();
        Session.ExecutePlayerHeroFastSpellAttack();
        UpdateBars();
        DoNextGameAction();
    }

    private void StopFastSpellMode()
    {
        enemyAnimator?.SetStance(CustomEnums.Animations.Stances.Stunned, false);
        playerAnimator?.SetStance(CustomEnums.Animations.Stances.FastSpell, false);
        playerAnimator?.HideAura(true);
        Panel.HideFastSpellMode(Session.HasPlayerHeroToExecuteSpecialAttack());
        Status = CustomEnums.GameStatus.Paused;
        StartRoutine(LeaveFastSpellMode());
    }

    private IEnumerator LeaveFastSpellMode()
    {
        yield return new WaitForSeconds(FastSpellLeadOut);
        if (isPausedByPlayer)
            yield return WhilePausedByPlayer();
        Status = CustomEnums.GameStatus.Playing;
        DoNextGameAction();
    }

    private void ExecutePlayerHeroSpecialAttack()
    {
        if (Status != CustomEnums.GameStatus.Playing)
            return;
        // Set before the routine starts, so a second tap fails the check above and cannot launch
        // the attack twice.
        Status = CustomEnums.GameStatus.Paused;
        StartRoutine(SpecialAttack());
    }

    private IEnumerator SpecialAttack()
    {
        Panel.ShowBtnExecuteSpecialAttack(false);
        Panel.ShowBtnColor(false);
        Panel.ShowImgColorToGuess(false);
        Audio.PlaySoundEffects(Audio.SoundEffects.aura);
        playerAnimator?.ShowAura();
        enemyAnimator?.SetStance(CustomEnums.Animations.Stances.Stunned, true);
        Audio.PlaySoundEffects(Audio.SoundEffects.specialAttackComplete);
        playerAnimator?.ExecuteSpell(true);

        yield return new WaitForSeconds(SpecialAttackDuration);
        if (isPausedByPlayer)
            yield return WhilePausedByPlayer();

        // The attack reaches the combat numbers only after the animation wait. If the match is
        // ended or restarted before then, StopAllRoutines drops the attack with no effect.
        Session.ExecutePlayerHeroSpecialAttack();
        playerAnimator?.HideAura(true);
        playerAnimator?.SetStance(CustomEnums.Animations.Stances.Spell, false);
        enemyAnimator?.SetStance(CustomEnums.Animations.Stances.Stunned, false);
        UpdateBars();
        Panel.ShowBtnColor(true);
        Status = CustomEnums.GameStatus.Playing;
        DoNextGameAction();
    }
}
