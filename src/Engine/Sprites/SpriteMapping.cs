/*
 * Maps a point by running each coordinate through its own piecewise-linear axis, so x and y never
 * affect each other. Create settles the target rectangle first, then builds both axes either as
 * one straight scale or as three segments split at the sprite's border. Apply then picks the
 * segment a coordinate falls in, while Placement condenses the middle segments into a matrix. The
 * struct is immutable, so a changed border or target needs a new mapping.
 */
using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>Maps sprite coordinates into a target rectangle: stretched, aspect-fitted, or sliced (margins kept).</summary>
internal readonly struct SpriteMapping
{
    private readonly Axis x;
    private readonly Axis y;

    private SpriteMapping(Axis x, Axis y, float uniformScale, bool linear)
    {
        this.x = x;
        this.y = y;
        UniformScale = uniformScale;
        IsLinear = linear;
    }

    /// <summary>Scale for things that must not distort, such as text.</summary>
    public float UniformScale { get; }

    public static SpriteMapping Create(Sprite sprite, Rect target, bool preserveAspect, bool sliced)
    {
        var b = sprite.Bounds;
        var sx = target.Width / b.Width;
        var sy = target.Height / b.Height;
        if (preserveAspect)
        {
            // The smaller magnitude fits both sides, and the signs keep a mirrored target
            // mirrored. Bounds of 100x50 in a 200x200 target give scales 2 and 4, so s is 2 and
            // the 200x100 result sits 50 down.
            var s = MathF.Min(MathF.Abs(sx), MathF.Abs(sy));
            var w = b.Width * s * MathF.Sign(sx);
            var h = b.Height * s * MathF.Sign(sy);
            target = new Rect(target.X + (target.Width - w) / 2f, target.Y + (target.Height - h) / 2f, w, h);
            sx = target.Width / b.Width;
            sy = target.Height / b.Height;
        }
        if (!sliced)
            return new SpriteMapping(Axis.Linear(b.X, b.XMax, target.X, target.XMax), Axis.Linear(b.Y, b.YMax, target.Y, target.YMax), MathF.Min(MathF.Abs(sx), MathF.Abs(sy)), true);
        // Margins scale with the shorter side, shrinking further only when they would overlap.
        var u = MathF.Min(MathF.Abs(sx), MathF.Abs(sy));
        var border = sprite.Border;
        return new SpriteMapping(
            Axis.Sliced(b.X, b.XMax, border.Left, border.Right, target.X, target.XMax, u),
            Axis.Sliced(b.Y, b.YMax, border.Top, border.Bottom, target.Y, target.YMax, u),
            u, false);
    }

    /// <summary>Whether the mapping is a plain scale and shift (not sliced), so <see cref="Placement"/> stands for it.</summary>
    public bool IsLinear { get; }

    /// <summary>The mapping as a matrix; exact only when <see cref="IsLinear"/>.</summary>
    public Matrix3x2 Placement
    {
        get
        {
            var sx = (x.To2 - x.To1) / (x.From2 - x.From1);
            var sy = (y.To2 - y.To1) / (y.From2 - y.From1);
            return new Matrix3x2(sx, 0f, 0f, sy, x.To1 - x.From1 * sx, y.To1 - y.From1 * sy);
        }
    }

    public Vector2 Apply(Vector2 p) => new(x.Apply(p.X), y.Apply(p.Y));

    private readonly record struct Axis(float From0, float From1, float From2, float From3, float To0, float To1, float To2, float To3)
    {
        /// <summary>
        /// Repeating the end knots leaves the outer segments empty, so Apply uses the middle one
        /// even for points outside the bounds.
        /// </summary>
        public static Axis Linear(float from0, float from1, float to0, float to1) => new(from0, from0, from1, from1, to0, to0, to1, to1);

        public static Axis Sliced(float from0, float from3, float startMargin, float endMargin, float to0, float to3, float scale)
        {
            var span = MathF.Abs(to3 - to0);
            var margins = (startMargin + endMargin) * scale;
            // Margins of 10 and 10 at scale 2 need 40; in a span of 30 the scale drops to 1.5, so
            // they meet and the middle shrinks to nothing.
            if (margins > span && margins > 0f) scale *= span / margins;
            var dir = MathF.Sign(to3 - to0);
            if (dir == 0) dir = 1;
            return new(from0, from0 + startMargin, from3 - endMargin, from3, to0, to0 + dir * startMargin * scale, to3 - dir * endMargin * scale, to3);
        }

        public float Apply(float v)
        {
            // Points beyond the bounds continue at their margin's slope rather than being clamped.
            if (v < From1 && From1 > From0) return Lerp(From0, From1, To0, To1, v);
            if (v > From2 && From3 > From2) return Lerp(From2, From3, To2, To3, v);
            return Lerp(From1, From2, To1, To2, v);
        }

        /// <summary>
        /// An empty source segment, as when margins use up the bounds, returns its start instead of
        /// dividing by zero.
        /// </summary>
        private static float Lerp(float a, float b, float ta, float tb, float v) => a == b ? ta : ta + (v - a) / (b - a) * (tb - ta);
    }
}
