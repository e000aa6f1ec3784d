/*
 * Builds a half-second strike for each arena corner: a shot bone flies from its entry in Starts to
 * the target, where a burst bone takes over. Corner names the template after the corner and the
 * look, and its builder gives EffectRig.Build the two drawings and five timed poses. A corner with
 * no entry in Starts makes the lookup throw when the builder runs.
 */
using System.Numerics;
using Inkbrawl.Art.Figures;
using Inkbrawl.Art.Looks;
using Inkbrawl.Art.Templates;
using Inkbrawl.Backend;
using Inkbrawl.Engine;

namespace Inkbrawl.Art.Effects;

/// <summary>Fast-spell strikes: quick shots of the hero's element coming at the opponent from four corners of the arena.</summary>
public static class FastSpellEffects
{
    /// <summary>Where each corner's shot starts, in the caster's container space.</summary>
    public static IReadOnlyDictionary<string, Vector2> Starts { get; } = new Dictionary<string, Vector2>
    {
        [CustomEnums.Animations.FastSpells.TopLeft] = new(-140f, -470f),
        [CustomEnums.Animations.FastSpells.Right] = new(ArenaLayout.OpponentDistance + 300f, -230f),
        [CustomEnums.Animations.FastSpells.Left] = new(-250f, -120f),
        [CustomEnums.Animations.FastSpells.BottomRight] = new(ArenaLayout.OpponentDistance + 220f, 110f),
    };

    /// <summary>The strike from one corner.</summary>
    public static Template Corner(HeroLook look, string corner) => RigTemplate.Create($"{corner}_{look.Id}", () =>
    {
        var s = EffectStyle.Of(look);
        var from = Starts[corner];
        var to = ArenaLayout.Target;
        const string shot = "shot", burst = "burst";
        // Base of every key, with the shot aimed and both bones invisible; a bone that a pose
        // leaves out would fall back to rest and lose its aim.
        var start = PoseBuilder.Of().Turn(shot, EffectRig.Heading(from, to)).Scale(shot, 0.6f).Fade(shot, 0f).Scale(burst, 0.3f).Fade(burst, 0f);
        var hit = new Vector2(to.X - from.X, to.Y - from.Y);
        // The last key drops the shift, so the shot slides back to its corner between 0.27 and 0.5
        // s, unseen because both keys fade it to 0.
        return EffectRig.Build([(shot, from, ProjectileDrawing.Draw(s, 22f)), (burst, to, BurstDrawing.Draw(s, 46f))], 0.5f, false,
            (0f, start),
            (0.04f, start.Copy().Scale(shot, 1f).Fade(shot, 1f)),
            (0.24f, start.Copy().Scale(shot, 1.1f).Fade(shot, 1f).Shift(shot, hit.X, hit.Y)),
            (0.27f, start.Copy().Fade(shot, 0f).Shift(shot, hit.X, hit.Y).Scale(burst, 1f).Fade(burst, 1f)),
            (0.5f, start.Copy().Fade(shot, 0f).Scale(burst, 1.4f).Fade(burst, 0f)));
    }, rig => RigTemplate.States(rig, EffectRig.Play), RigRole.OneOff);
}
