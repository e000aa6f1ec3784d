using Inkbrawl.Art.Figures;
using Inkbrawl.Backend;
using Inkbrawl.Engine;

namespace Inkbrawl.Art.Templates;

/// <summary>The state machine of every hero figure.</summary>
/// <remarks>
/// Idle loops; attacks and the short spell play once and return to idle; each stance is held while its parameter is
/// on. Stances are entered from idle only, so a strike in progress always lands before the figure changes stance.
/// </remarks>
public static class HeroFigureController
{
    /// <summary>The state machine for a hero rig.</summary>
    public static AnimatorController Create(FigureRig rig)
    {
        var c = RigTemplate.States(rig, FigureMotions.Idle);
        string[] stances =
        [
            CustomEnums.Animations.Stances.Stunned,
            CustomEnums.Animations.Stances.FastSpell,
            CustomEnums.Animations.Stances.Spell,
        ];
        foreach (var stance in stances) c.AddBool(stance);
        foreach (var motion in rig.Motions.Values)
            if (!motion.Loop) c.AddTransitionAtEnd(motion.Name, FigureMotions.Idle);
        foreach (var stance in stances)
        {
            c.AddTransition(FigureMotions.Idle, stance, stance, true);
            c.AddTransition(stance, FigureMotions.Idle, stance, false);
        }
        return c;
    }
}
