/*
 * Steps a FightingManager through fixed frames and taps for a simulated player until one side
 * falls or time runs out. The phase decides what a frame does, phaseEnds tells when a waiting
 * phase is over, and nextTap when the next tap is due. Normal play branches into the fast-spell
 * phases or the special attack, and both lead back to it.
 */
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Match.Combat;

namespace Inkbrawl.Bench.Balance;

/// <summary>
/// Plays one match on the real combat model with the controller's timings: the first cue 0.5 s after the start,
/// enemies acting on their timer while playing, fast-spell mode after 12 correct taps (1.1 s lead-in, 3 s of
/// fast-spell taps, 0.5 s back), the special attack as soon as it is ready (6 s before it lands).
/// </summary>
internal sealed class MatchSimulator(HeroStatsVariants tuning, BalanceOptions options)
{
    private const double FrameSeconds = 1.0 / 60;
    private const double FirstCueDelay = 0.5;
    private const double FastSpellLeadIn = 1.1;
    private const double FastSpellLeadOut = 0.5;
    private const double SpecialAttackWait = 6.0;
    /// <summary>
    /// Simulated seconds, not real ones; a match that reaches this limit is returned as not won.
    /// </summary>
    private const double GiveUpAfterSeconds = 1_800;

    /// <summary>
    /// The lead-in, lead-out and special attack are pure waits: the clock runs, but the fight is
    /// not updated and the enemy does not act.
    /// </summary>
    private enum Phase { Playing, FastSpellLeadIn, FastSpell, FastSpellLeadOut, SpecialAttack }

    public MatchOutcome Play(HeroCatalogElement player, IReadOnlyList<HeroCatalogElement> enemies, int enemyLevel, int seed)
    {
        // Taps and combat draw from separate generators, so a change in how often one draws does
        // not shift the other's sequence. The same seed gives both the same start again.
        var taps = new Random(seed);
        var fight = new FightingManager(new SystemUniformRandom(new Random(seed ^ 0x5EED)));
        fight.InitHeroStatsVariants(tuning);
        fight.SetPlayerHero(player);
        fight.ResetComboCounter();
        fight.ResetEnemyIndex();
        fight.SetEnemyHero(enemies[0], enemyLevel, 0);

        // Seconds between taps: 1.5 taps per second gives about 0.667. The rate must be above
        // zero, which option parsing checks.
        var tapInterval = 1 / options.TapsPerSecond;
        var fastTapInterval = 1 / options.FastSpellTapsPerSecond;
        var phase = Phase.Playing;
        var time = 0.0;
        var phaseEnds = 0.0;
        var nextTap = FirstCueDelay;
        var beaten = 0;

        // Moves to the next enemy; false when the last one fell.
        bool NextEnemy()
        {
            // Counted before the index moves on, so the last enemy is included in the result.
            beaten++;
            if (!fight.IncreaseEnemyHeroIndex(enemies.Count))
                return false;
            fight.SetEnemyHero(enemies[fight.GetEnemyHeroIndex()], enemyLevel, fight.GetEnemyHeroIndex());
            return true;
        }

        while (time < GiveUpAfterSeconds)
        {
            time += FrameSeconds;
            switch (phase)
            {
                case Phase.Playing:
                    fight.UpdateValuesOnFrameRender((float)FrameSeconds);
                    // The enemy makes at most one attack per frame, and a ready special attack
                    // goes before a normal one.
                    if (fight.HasEnemyHeroToExecuteSpecialAttack())
                        fight.ExecuteEnemyHeroSpecialAttack();
                    else if (fight.HasEnemyHeroToExecuteNormalAttack())
                        fight.ExecuteEnemyHeroNormalAttack();
                    // Checked before the tap, so a player who falls in this frame cannot still win
                    // in it.
                    if (fight.GetPlayerHeroCurrentHp() <= 0)
                        return new MatchOutcome(false, time, beaten);
                    if (time < nextTap)
                        break;
                    // Counted from this frame and not from the moment the tap was due, so
                    // intervals stretch to whole frames: 0.21 s becomes 13 frames.
                    nextTap = time + tapInterval;
                    // A ready special attack uses up this tap: no accuracy roll is made and the
                    // combo stays as it is.
                    if (fight.HasPlayerHeroToExecuteSpecialAttack())
                    {
                        phase = Phase.SpecialAttack;
                        phaseEnds = time + SpecialAttackWait;
                        break;
                    }
                    // The draw is at least 0 and below 1, so accuracy 1 hits each time and
                    // accuracy 0 never does.
                    if (taps.NextDouble() < options.Accuracy)
                    {
                        fight.IncreaseComboCounter();
                        fight.ExecutePlayerHeroNormalAttack();
                    }
                    else
                    {
                        fight.ResetComboCounter();
                        fight.ExecutePlayerHeroWrongAttack();
                    }
                    // NextEnemy changes the fight, so it must run only after a defeat; the
                    // short-circuit ensures that.
                    if (fight.HasEnemyBeenDefeated() && !NextEnemy())
                        return new MatchOutcome(true, time, beaten);
                    if (fight.HasPlayerHeroToExecuteFastSpellCombo())
                    {
                        // Cleared on entry, so the combo has to be built afresh after the fast
                        // spell.
                        fight.ResetComboCounter();
                        phase = Phase.FastSpellLeadIn;
                        phaseEnds = time + FastSpellLeadIn;
                    }
                    break;

                // Until the wait is over the guard fails and the frame only advances the clock.
                case Phase.FastSpellLeadIn when time >= phaseEnds:
                    fight.ResetFastSpellModeTimer();
                    phase = Phase.FastSpell;
                    nextTap = time + fastTapInterval;
                    break;

                case Phase.FastSpell:
                    // The fight's time goes on during fast-spell taps, but no enemy attack is
                    // executed here, so the player's hit points need no check.
                    fight.UpdateValuesOnFrameRender((float)FrameSeconds);
                    fight.UpdateFastSpellModeTimeLeft((float)FrameSeconds);
                    // Tested before the tap, so a tap due in the closing frame is dropped.
                    if (fight.IsFastSpellModeTimeFinished())
                    {
                        phase = Phase.FastSpellLeadOut;
                        phaseEnds = time + FastSpellLeadOut;
                        break;
                    }
                    if (time < nextTap)
                        break;
                    nextTap = time + fastTapInterval;
                    fight.ExecutePlayerHeroFastSpellAttack();
                    if (fight.HasEnemyBeenDefeated() && !NextEnemy())
                        return new MatchOutcome(true, time, beaten);
                    break;

                case Phase.FastSpellLeadOut when time >= phaseEnds:
                    phase = Phase.Playing;
                    nextTap = time + tapInterval;
                    break;

                case Phase.SpecialAttack when time >= phaseEnds:
                    // The blow lands at the end of the wait, so its six seconds count towards the
                    // match time even when it wins.
                    fight.ExecutePlayerHeroSpecialAttack();
                    phase = Phase.Playing;
                    nextTap = time + tapInterval;
                    if (fight.HasEnemyBeenDefeated() && !NextEnemy())
                        return new MatchOutcome(true, time, beaten);
                    break;
            }
        }
        return new MatchOutcome(false, time, beaten);
    }
}
