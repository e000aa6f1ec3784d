/*
 * Turns colour taps and enemy attacks into fight steps and decides what the match does next. A tap
 * updates the combo, plays its animation and sound, applies the attack through Session and
 * refreshes the bars; DoNextGameAction then picks the follow-up from the new state. Enemy attacks
 * skip that choice and only test whether the player has fallen. Session holds the fight's numbers,
 * while Status decides whether taps count.
 */
using Inkbrawl.Backend;
using Inkbrawl.Engine;
using Inkbrawl.Match.Cues;

namespace Inkbrawl.Match.Controller;

public sealed partial class MyGameManager
{
    /// <summary>
    /// Indexed by the numeric value of the tapped ColorType, so the order here must match that
    /// enum.
    /// </summary>
    private static readonly string[] AttackAnimations =
    [
        CustomEnums.Animations.NormalAttacks.Attack1,
        CustomEnums.Animations.NormalAttacks.Attack2,
        CustomEnums.Animations.NormalAttacks.Attack3,
        CustomEnums.Animations.NormalAttacks.Attack4,
    ];

    /// <summary>What follows a resolved tap or the end of a wait: the first condition that holds decides.</summary>
    public CustomEnums.GameAction DoNextGameAction()
    {
        // Chosen once, before any handler runs. EnemyDefeated calls this method again for the new
        // enemy, but the outer call still returns EnemyDefeated. RunningFastSpellMode has no case,
        // as nothing needs to change while that mode runs.
        var action = NextGameAction();
        switch (action)
        {
            case CustomEnums.GameAction.EnemyDefeated:
                EnemyDefeated();
                break;
            case CustomEnums.GameAction.GameFinished:
                GameFinished();
                break;
            case CustomEnums.GameAction.StartFastSpellMode:
                StartFastSpellMode();
                break;
            case CustomEnums.GameAction.StopFastSpellMode:
                StopFastSpellMode();
                break;
            case CustomEnums.GameAction.NextColor:
                NextColor();
                break;
        }
        return action;
    }

    private CustomEnums.GameAction NextGameAction()
    {
        // Tested before the player's hit points, so if both sides are at 0 the enemy counts as
        // defeated.
        if (Session.HasEnemyBeenDefeated())
            return CustomEnums.GameAction.EnemyDefeated;
        if (Session.GetPlayerHeroCurrentHp() <= 0f)
            return CustomEnums.GameAction.GameFinished;
        // The status test keeps a combo still at its maximum from starting the mode again while it
        // is running.
        if (Session.HasPlayerHeroToExecuteFastSpellCombo() && Status == CustomEnums.GameStatus.Playing)
            return CustomEnums.GameAction.StartFastSpellMode;
        if (Status == CustomEnums.GameStatus.FastSpellMode)
            return Session.IsFastSpellModeTimeFinished() ? CustomEnums.GameAction.StopFastSpellMode : CustomEnums.GameAction.RunningFastSpellMode;
        return CustomEnums.GameAction.NextColor;
    }

    private void Color1() => ColorTapped(ColorType.Color1);
    private void Color2() => ColorTapped(ColorType.Color2);
    private void Color3() => ColorTapped(ColorType.Color3);
    private void Color4() => ColorTapped(ColorType.Color4);

    private void ColorTapped(ColorType tapped)
    {
        if (Status != CustomEnums.GameStatus.Playing)
            return;
        var correct = ColorSequence.IsCorrectColor(tapped, Session.GetCurrentColor().ColorType);
        if (correct)
            Session.IncreaseComboCounter();
        else
            Session.ResetComboCounter();
        // The combo is changed before DoNextGameAction reads it, so the 12th correct tap in a row
        // can start fast-spell mode at once. The cast keeps the fraction: 6 of 12 shows as 0.5,
        // not 0.
        var combo = Session.GetPlayerComboCounter();
        Panel.UpdateComboCounter(combo, combo / (float)Session.GetComboCounterMax());

        var button = (int)tapped;
        if (correct)
        {
            playerAnimator?.ExecuteSpecificAttack(AttackAnimations[button]);
            Audio.PlaySoundEffects(AttackSound(tapped));
            Session.ExecutePlayerHeroNormalAttack();
            UpdateBars();
            DoNextGameAction();
            // Comes after DoNextGameAction because that call can end the match through GameWon or
            // GameFinished, and the button is then not offered.
            if (isInPlay && Session.HasPlayerHeroToExecuteSpecialAttack())
                Panel.ShowBtnExecuteSpecialAttack(true);
        }
        else
        {
            Audio.PlaySoundEffects(MissSound(tapped));
            Session.ExecutePlayerHeroWrongAttack();
            UpdateBars();
            // A miss deals no damage and has reset the combo, but the follow-up is still needed to
            // bring the next colour.
            DoNextGameAction();
        }
    }

    private static AudioClip? AttackSound(ColorType tapped) => tapped switch
    {
        ColorType.Color1 => Audio.SoundEffects.normalAttackPunch1,
        ColorType.Color2 => Audio.SoundEffects.normalAttackPunch2,
        ColorType.Color3 => Audio.SoundEffects.normalAttackKick1,
        _ => Audio.SoundEffects.normalAttackKick2,
    };

    private static AudioClip? MissSound(ColorType tapped) => tapped switch
    {
        ColorType.Color1 => Audio.SoundEffects.normalAttackMiss1,
        ColorType.Color2 => Audio.SoundEffects.normalAttackMiss2,
        _ => Audio.SoundEffects.normalAttackMiss3,
    };

    private void NextColor()
    {
        // The next colour is derived from the current one, so it must be stored in Session as well
        // as shown; ColorTapped judges taps against the stored one.
        var next = colors.GetNextColor(Session.GetCurrentColor());
        Session.SetCurrentColor(next);
        Panel.SetNextColor(next);
    }

    private void EnemyDefeated()
    {
        // Advances the index as well as testing it, so the lines below already read the new
        // enemy's id.
        if (!Session.IncreaseEnemyHeroIndex())
        {
            GameWon();
            return;
        }
        var level = Session.GetCurrentLevel();
        Session.SetEnemyHero(Session.GetBaseHero(Session.GetCurrentEnemyHeroId()), level.EnemyLevel, Session.GetCurrentEnemyIndex());
        ShowEnemyFigure();
        ShowEnemyHero();
        UpdateBars();
        // Runs the choice again for the new enemy. If the killing blow also completed the combo,
        // fast-spell mode can start here; otherwise the next colour normally follows.
        DoNextGameAction();
    }

    private void ExecuteEnemyHeroSpecialAttack()
    {
        enemyAnimator?.ExecuteSpell(false);
        Session.ExecuteEnemyHeroSpecialAttack();
        UpdateBars();
        // Only the player can lose hit points here, so the full choice is not needed, and the
        // colour to tap stays the same.
        if (Session.GetPlayerHeroCurrentHp() <= 0f)
            GameFinished();
    }

    private void ExecuteEnemyHeroNormalAttack()
    {
        enemyAnimator?.ExecuteRandomAttack();
        Session.ExecuteEnemyHeroNormalAttack();
        UpdateBars();
        if (Session.GetPlayerHeroCurrentHp() <= 0f)
            GameFinished();
    }
}
