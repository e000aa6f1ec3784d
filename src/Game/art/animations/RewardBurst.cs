/*
 * Builds the one-shot reward templates for coins, gems or both. Each public factory hands Create a
 * glow colour, a function that draws the flying piece of a given index, and the central prize.
 * Create turns these into bones for rays, pieces and prize, then poses them at five moments:
 * Spread places the rays and pieces, and the prize's own scale, shift and fade are chained on top.
 */
using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Art.Effects;
using Inkbrawl.Art.Figures;
using Inkbrawl.Art.Shop;
using Inkbrawl.Art.Templates;
using Inkbrawl.Backend;
using Inkbrawl.Engine;

namespace Inkbrawl.Art.Animations;

/// <summary>The reward animations: the prize pops up in the middle while more of it bursts out in a fan and fades.</summary>
public static class RewardBurst
{
    /// <summary>How long a reward animation plays.</summary>
    public const float Length = 1.7f;

    /// <summary>Coins won.</summary>
    public static Template Coins() => Create(CustomEnums.RewardTypeId.Coins, Color.FromHex("#FFD34D"), i => Treasure.Coin(Vector2.Zero, 24f), Treasure.Coin(Vector2.Zero, 62f));

    /// <summary>Gems won.</summary>
    public static Template Gems() => Create(CustomEnums.RewardTypeId.Gems, Color.FromHex("#E27BFF"), i => Treasure.Gemstone(Vector2.Zero, 26f), Treasure.Gemstone(Vector2.Zero, 64f));

    /// <summary>Coins and gems won together.</summary>
    public static Template Double() => Create(CustomEnums.RewardTypeId.Double, Color.FromHex("#FFE9A8"),
        i => i % 2 == 0 ? Treasure.Coin(Vector2.Zero, 24f) : Treasure.Gemstone(Vector2.Zero, 26f),
        new Sketch().Append(Treasure.Coin(Vector2.Zero, 52f), Matrix3x2.CreateTranslation(-34f, 8f)).Append(Treasure.Gemstone(Vector2.Zero, 54f), Matrix3x2.CreateTranslation(36f, -4f)));

    private static Template Create(string id, Color glow, Func<int, Sketch> piece, Sketch prize) => RigTemplate.Create(id, () =>
    {
        const int count = 8;
        const string rays = "rays", big = "big";
        var bones = new List<(string, Vector2, Sketch)> { (rays, Vector2.Zero, Treasure.Rays(Vector2.Zero, 190f, glow)) };
        for (var i = 0; i < count; i++) bones.Add(($"p{i}", Vector2.Zero, piece(i)));
        bones.Add((big, Vector2.Zero, prize));
        // Here t is the progress of the burst from 0 to 1, not seconds: the key at 0.2 s uses
        // 0.25.
        PoseBuilder Spread(float t, float alpha)
        {
            var p = PoseBuilder.Of().Scale(rays, 0.4f + 0.8f * MathF.Min(1f, t * 2f)).Turn(rays, 40f * t).Fade(rays, alpha * 0.9f);
            for (var i = 0; i < count; i++)
            {
                // The fan runs from 198 to 342 degrees, the upper side as y grows downwards;
                // dividing by count - 1 puts the last piece exactly on the far edge.
                var a = MathF.PI * (1.1f + 0.8f * i / (count - 1));
                // At t = 1 piece 0 stands at x = -190 and y = -62 + 160 = 98, so it ends below its
                // start.
                var d = 200f * t;
                // Out along the fan, then falling a little as gravity takes them.
                p.Shift($"p{i}", MathF.Cos(a) * d, MathF.Sin(a) * d + 160f * t * t).Turn($"p{i}", 200f * t * (i % 2 == 0 ? 1f : -1f)).Fade($"p{i}", alpha).Scale($"p{i}", 0.6f + 0.5f * MathF.Min(1f, t * 3f));
            }
            return p;
        }
        // Progress reaches 0.45 by 0.35 s but needs the remaining 1.35 s for the rest, a quick
        // burst that slows down. Everything has zero alpha in the first and last pose, so the
        // effect neither pops in nor cuts off.
        return EffectRig.Build(bones, Length, false,
            (0f, Spread(0f, 0f).Scale(big, 0.1f).Fade(big, 0f)),
            (0.2f, Spread(0.25f, 1f).Scale(big, 1.3f)),
            (0.35f, Spread(0.45f, 1f).Scale(big, 1f)),
            (1.1f, Spread(0.85f, 1f).Scale(big, 1.05f).Shift(big, 0f, -20f)),
            (Length, Spread(1f, 0f).Scale(big, 0.9f).Shift(big, 0f, -60f).Fade(big, 0f)));
    }, rig => RigTemplate.States(rig, EffectRig.Play), RigRole.OneOff);
}
