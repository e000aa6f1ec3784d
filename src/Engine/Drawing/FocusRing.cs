using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>
/// The focus ring's picture: a white rounded outline, tinted when drawn, on a dark halo the tint leaves dark, so it
/// stands out on light and dark art alike; made again only when its size changes.
/// </summary>
internal sealed class FocusRing
{
    public const float Margin = 10f;
    private const float Width = 8f;
    private const float Halo = 16f;
    private Sprite? sprite;
    private Vector2 size;

    public Sprite For(Vector2 boxSize)
    {
        if (sprite != null && size == boxSize) return sprite;
        size = boxSize;
        var radius = MathF.Min(24f, MathF.Min(boxSize.X, boxSize.Y) / 2f);
        var inset = Halo / 2f;
        var line = new Rect(inset, inset, boxSize.X - Halo, boxSize.Y - Halo);
        sprite = new Sprite("FocusRing", boxSize.X, boxSize.Y)
            .RoundedRect(line, radius, null, new Color(0f, 0f, 0f, 0.55f), Halo)
            .RoundedRect(line, radius, null, Color.White, Width);
        return sprite;
    }
}
