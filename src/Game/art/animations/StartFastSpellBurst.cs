using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Art.Effects;
using Inkbrawl.Art.Figures;
using Inkbrawl.Art.Templates;
using Inkbrawl.Backend;
using Inkbrawl.Engine;

namespace Inkbrawl.Art.Animations;

/// <summary>The fast-spell start: ink splashes of the four cue colours burst out behind a lightning bolt that slams in.</summary>
public static class StartFastSpellBurst
{
    /// <summary>How long it plays: the match's own wait before fast-spell mode begins.</summary>
    public const float Length = 1.1f;

    private static readonly Color[] Inks = [Color.FromHex("#FF4D6D"), Color.FromHex("#3DDC97"), Color.FromHex("#4DA3FF"), Color.FromHex("#FFD23F")];

    /// <summary>The animation, centred on its origin.</summary>
    public static Template Create() => RigTemplate.Create(CustomEnums.GameAdditionalAnimations.StartFastSpell, () =>
    {
        const string flash = "flash", ring = "ring", bolt = "bolt";
        var splashes = Enumerable.Range(0, Inks.Length).Select(i => $"splash{i}").ToArray();
        var bones = new List<(string, Vector2, Sketch)>
        {
            (flash, Vector2.Zero, new Sketch().Circle(Vector2.Zero, 260f, Paint.Radial(Color.White.WithAlpha(0.85f), Color.FromHex("#FFE766").WithAlpha(0f), Vector2.Zero, 260f))),
        };
        for (var i = 0; i < splashes.Length; i++) bones.Add((splashes[i], Vector2.Zero, Splash(Inks[i], i)));
        bones.Add((ring, Vector2.Zero, new Sketch().Circle(Vector2.Zero, 150f, null, new Stroke(Color.White, 10f))));
        bones.Add((bolt, Vector2.Zero, Bolt()));
        PoseBuilder At(float spread, float alpha, float boltScale, float boltAlpha)
        {
            var p = PoseBuilder.Of().Scale(flash, 0.3f + spread).Fade(flash, alpha * 0.55f).Scale(ring, 0.2f + 1.4f * spread).Fade(ring, alpha * (1f - spread * 0.7f))
                .Scale(bolt, boltScale).Fade(bolt, boltAlpha).Turn(bolt, -8f + 8f * MathF.Min(1f, boltScale));
            for (var i = 0; i < splashes.Length; i++)
            {
                var a = MathF.Tau * i / splashes.Length + MathF.PI / 4f;
                // The splashes fly out past the fighters and thin as they go, so the figures stay in view.
                p.Shift(splashes[i], MathF.Cos(a) * 230f * spread, MathF.Sin(a) * 200f * spread).Scale(splashes[i], 0.3f + 0.6f * spread).Fade(splashes[i], alpha * (1.1f - 0.6f * spread)).Turn(splashes[i], 30f * spread);
            }
            return p;
        }
        return EffectRig.Build(bones, Length, false,
            (0f, At(0f, 0f, 0.1f, 0f)),
            (0.14f, At(0.45f, 1f, 1.5f, 1f)),
            (0.26f, At(0.7f, 1f, 0.95f, 1f)),
            (0.8f, At(0.95f, 0.9f, 1.05f, 1f)),
            (Length, At(1.1f, 0f, 1.3f, 0f)));
    }, rig => RigTemplate.States(rig, EffectRig.Play), RigRole.OneOff);

    private static Sketch Bolt()
    {
        var points = new Vector2[] { new(30f, -150f), new(-70f, 10f), new(-5f, 10f), new(-40f, 150f), new(80f, -30f), new(12f, -30f), new(55f, -150f) };
        return new Sketch()
            .Polygon(Paint.Linear(Color.White, Color.FromHex("#FFC933"), new Vector2(0f, -150f), new Vector2(0f, 150f)), Tone.Outline(8f), points)
            .Line(5f, Color.White.WithAlpha(0.9f), new Vector2(28f, -130f), new Vector2(-40f, 0f));
    }

    // An irregular ink blot with a couple of droplets, different for each of the four inks.
    private static Sketch Splash(Color ink, int seed)
    {
        var random = new Random(seed * 97 + 5);
        var blob = Shapes.Star(Vector2.Zero, 70f, 44f, 9).Select(p => p * (0.85f + 0.3f * random.NextSingle())).ToArray();
        return new Sketch()
            .Polygon(ink, Tone.Outline(5f), Shapes.Smooth(blob, 3))
            .Circle(new Vector2(80f, 30f), 14f, ink, Tone.Outline(4f))
            .Circle(new Vector2(60f, -60f), 9f, ink, Tone.Outline(3f));
    }
}
