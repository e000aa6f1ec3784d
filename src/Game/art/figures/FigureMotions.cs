/*
 * Builds the list of motions for one figure, with distances scaled to its height. For makes a
 * guard pose once, and the idle, the attacks and the short cast start and end on it, with copies
 * of it altered for the keys between. The three stances are loops between two extremes of one pose
 * function, called with phase 0 and phase 1. Guard and the stance functions pass through Quiet,
 * which hides stars and hit flashes, and a pose that needs one shows it afterwards. Strike and
 * Stance lay the finished poses out in time.
 */
using Inkbrawl.Backend;

namespace Inkbrawl.Art.Figures;

/// <summary>
/// The motions shared by every figure: the idle guard, two punches, two kicks, the short cast and the three stances.
/// Angles are degrees, clockwise on screen; a limb at 0 hangs straight down, −90 points forward (+x).
/// </summary>
public static class FigureMotions
{
    /// <summary>The state every figure rests in.</summary>
    public const string Idle = "Idle";

    /// <summary>
    /// Short aliases for the pose chains below; they hold the same strings, so poses still find the
    /// bones by name.
    /// </summary>
    private const string H = FigureBones.Hips;
    private const string T = FigureBones.Torso;
    private const string Hd = FigureBones.Head;
    private const string Af = FigureBones.ArmFront;
    private const string Ff = FigureBones.ForearmFront;
    private const string Ab = FigureBones.ArmBack;
    private const string Fb = FigureBones.ForearmBack;
    private const string Lf = FigureBones.ThighFront;
    private const string Sf = FigureBones.ShinFront;
    private const string Lb = FigureBones.ThighBack;
    private const string Sb = FigureBones.ShinBack;
    /// <summary>
    /// Quiet fades this to 0 and Stunned then fades it to 1, so Quiet has to come first in that
    /// chain.
    /// </summary>
    private const string Dz = FigureBones.Daze;
    private const string Bk = FigureBones.Back;
    /// <summary>
    /// Quiet holds the three hit bones at opacity 0 and scale 0.4. The first punch shows this one,
    /// the second punch HitBack, and both kicks HitKick, so each flash grows and appears as the
    /// limb reaches its hit pose.
    /// </summary>
    private const string Hf = FigureBones.HitFront;
    private const string Hb = FigureBones.HitBack;
    private const string Hk = FigureBones.HitKick;

    /// <summary>Every motion by state name, sized to the figure.</summary>
    public static IReadOnlyList<FigureMotion> For(FigureMetrics m)
    {
        // Scales shifts only, since angles suit any size. A figure 275 tall gives 1; one 220 tall
        // gives 0.8, so a 14-unit hip shift becomes 11.2.
        var u = m.Build.Height / 275f;
        // Heavy bodies breathe slower than light ones.
        var breath = 1.4f * MathF.Sqrt(m.Limb / 22f);
        // The builder is kept for copying and its built pose g is reused wherever a motion rests
        // in the guard, so attacks begin and end exactly where the idle loop does.
        var guard = Guard(u);
        var g = guard.Build();
        // Each middle key starts again from the guard, so nothing set in one key carries into the
        // next. In Attack3 the arms move at 0.17 s but are not named at 0.28 s, so by then they
        // are back in guard and the kick's flash is gone. Keys must be in time order, with the
        // last at the motion's length. The idle's length grows with the square root of limb
        // thickness: 1.4 s at 22, 2.8 s at 88.
        var clips = new[]
        {
            new FigureMotion(Idle, breath, true,
            [
                (0f, g),
                (breath / 2f, guard.Copy().Turn(Bk, 4f).Shift(H, 0f, 7f * u).Turn(T, 8f).Turn(Af, -44f).Turn(Ab, -30f).Turn(Lf, -24f).Turn(Sf, 24f).Turn(Lb, 20f).Turn(Sb, 12f).Build()),
                (breath, g),
            ]),
            Strike(CustomEnums.Animations.NormalAttacks.Attack1, 0.34f, g, 0.1f,
                guard.Copy().Shift(H, 8f * u, 4f * u).Turn(T, 14f).Turn(Af, -92f).Turn(Ff, -2f).Turn(Ab, -30f).Turn(Fb, -125f).Fade(Hf, 1f).Scale(Hf, 1f).Build()),
            Strike(CustomEnums.Animations.NormalAttacks.Attack2, 0.4f, g, 0.13f,
                guard.Copy().Shift(H, 14f * u, 5f * u).Turn(T, 20f).Turn(Ab, -95f).Turn(Fb, -4f).Turn(Af, -15f).Turn(Ff, -135f).Turn(Lb, 30f).Fade(Hb, 1f).Scale(Hb, 1f).Build()),
            new FigureMotion(CustomEnums.Animations.NormalAttacks.Attack3, 0.46f, false,
            [
                (0f, g),
                (0.08f, guard.Copy().Turn(T, -4f).Turn(Lf, -80f).Turn(Sf, 75f).Build()),
                (0.17f, guard.Copy().Shift(H, 6f * u, -2f * u).Turn(T, -14f).Turn(Lf, -96f).Turn(Sf, -2f).Turn(Lb, 10f).Turn(Sb, 4f).Turn(Af, -20f).Turn(Ab, 10f).Fade(Hk, 1f).Scale(Hk, 1f).Build()),
                (0.28f, guard.Copy().Shift(H, 6f * u, -2f * u).Turn(T, -12f).Turn(Lf, -90f).Turn(Sf, 6f).Turn(Lb, 10f).Build()),
                (0.46f, g),
            ]),
            new FigureMotion(CustomEnums.Animations.NormalAttacks.Attack4, 0.52f, false,
            [
                (0f, g),
                (0.1f, guard.Copy().Shift(H, 0f, 14f * u).Turn(Lf, -40f).Turn(Sf, 60f).Turn(Lb, 30f).Turn(Sb, 40f).Build()),
                (0.22f, guard.Copy().Shift(H, 10f * u, -34f * u).Turn(T, -24f).Turn(Lf, -132f).Turn(Sf, -6f).Turn(Lb, 24f).Turn(Sb, 60f)
                    .Turn(Af, -60f).Turn(Ff, -60f).Turn(Ab, 40f).Turn(Fb, -30f).Fade(Hk, 1f).Scale(Hk, 1.15f).Build()),
                (0.34f, guard.Copy().Shift(H, 8f * u, -20f * u).Turn(T, -16f).Turn(Lf, -110f).Turn(Sf, 10f).Turn(Lb, 20f).Turn(Sb, 45f).Build()),
                (0.52f, g),
            ]),
            new FigureMotion(CustomEnums.Animations.NormalAttacks.ShortSpell, 0.7f, false,
            [
                (0f, g),
                (0.16f, guard.Copy().Shift(H, -6f * u, 6f * u).Turn(T, -10f).Turn(Af, 35f).Turn(Ff, -100f).Turn(Ab, 45f).Turn(Fb, -90f).Build()),
                (0.3f, guard.Copy().Shift(H, 10f * u, 6f * u).Turn(T, 14f).Turn(Af, -92f).Turn(Ff, -6f).Turn(Ab, -82f).Turn(Fb, -8f).Turn(Hd, -6f).Build()),
                (0.5f, guard.Copy().Shift(H, 10f * u, 6f * u).Turn(T, 14f).Turn(Af, -90f).Turn(Ff, -4f).Turn(Ab, -80f).Turn(Fb, -6f).Build()),
                (0.7f, g),
            ]),
            Stance(CustomEnums.Animations.Stances.Spell, 1.2f,
                Spell(u, 0f).Build(), Spell(u, 1f).Build()),
            Stance(CustomEnums.Animations.Stances.FastSpell, 0.36f,
                Lunge(u, 0f).Build(), Lunge(u, 1f).Build()),
            Stance(CustomEnums.Animations.Stances.Stunned, 1.6f,
                Stunned(u, 0f).Build(), Stunned(u, 1f).Build()),
        };
        // FigureRig turns the motions into a dictionary by name, so two entries with the same name
        // would make its constructor throw.
        return clips;
    }

    // Fists up, near foot forward, weight low.
    private static PoseBuilder Guard(float u) => Quiet(PoseBuilder.Of()
        .Shift(H, 0f, 4f * u).Turn(T, 5f).Turn(Hd, -3f)
        .Turn(Af, -40f).Turn(Ff, -112f).Turn(Ab, -26f).Turn(Fb, -122f)
        .Turn(Lf, -20f).Turn(Sf, 16f).Turn(Lb, 17f).Turn(Sb, 8f));

    // No stars and no hit flashes: the figure's ordinary state.
    private static PoseBuilder Quiet(PoseBuilder pose) => pose.Fade(Dz, 0f).Fade(Hf, 0f).Scale(Hf, 0.4f).Fade(Hb, 0f).Scale(Hb, 0.4f).Fade(Hk, 0f).Scale(Hk, 0.4f);

    // Both arms raised, channelling.
    private static PoseBuilder Spell(float u, float phase) => Quiet(PoseBuilder.Of()).Turn(Bk, 6f * phase)
        .Shift(H, 0f, (8f + 4f * phase) * u).Turn(T, -6f).Turn(Hd, -12f)
        .Turn(Af, -150f + 6f * phase).Turn(Ff, -14f).Turn(Ab, 160f - 6f * phase).Turn(Fb, 16f)
        .Turn(Lf, -26f).Turn(Sf, 18f).Turn(Lb, 26f).Turn(Sb, 10f);

    // A deep lunge with the near palm thrust out, shaking with power.
    private static PoseBuilder Lunge(float u, float phase) => Quiet(PoseBuilder.Of()).Turn(Bk, 10f + 4f * phase)
        .Shift(H, (6f + 3f * phase) * u, (20f + 2f * phase) * u).Turn(T, 18f + 2f * phase).Turn(Hd, -14f)
        .Turn(Af, -92f + 3f * phase).Turn(Ff, -2f).Turn(Ab, 28f).Turn(Fb, -70f)
        .Turn(Lf, -48f).Turn(Sf, 44f).Turn(Lb, 38f).Turn(Sb, 12f);

    // Slumped, arms hanging, swaying with stars round the head.
    private static PoseBuilder Stunned(float u, float phase) => Quiet(PoseBuilder.Of()).Turn(Bk, -3f + 6f * phase)
        .Shift(H, -4f * u * phase, 10f * u).Turn(T, -12f + 8f * phase).Turn(Hd, 22f - 14f * phase)
        .Turn(Af, 6f).Turn(Ff, -14f).Turn(Ab, 14f).Turn(Fb, -10f)
        .Turn(Lf, -12f).Turn(Sf, 22f).Turn(Lb, 8f).Turn(Sb, 20f)
        .Fade(Dz, 1f).Turn(Dz, -10f + 20f * phase);

    /// <summary>
    /// The hit pose is given twice to hold it for a quarter of the length: Attack1 reaches it at
    /// 0.1 s, holds until 0.185 s and is back in guard at 0.34 s. hitAt has to stay below three
    /// quarters of the length, or the hold would run into the closing key.
    /// </summary>
    private static FigureMotion Strike(string name, float length, FigurePose rest, float hitAt, FigurePose hit) =>
        new(name, length, false, [(0f, rest), (hitAt, hit), (hitAt + length * 0.25f, hit), (length, rest)]);

    /// <summary>
    /// Pose a is both the first and the last key, so the loop wraps without a jump, and b falls
    /// halfway: the stunned sway of 1.6 s reaches its far side at 0.8 s.
    /// </summary>
    private static FigureMotion Stance(string name, float length, FigurePose a, FigurePose b) =>
        new(name, length, true, [(0f, a), (length / 2f, b), (length, a)]);
}
