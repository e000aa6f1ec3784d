using Inkbrawl.Engine;

namespace Inkbrawl.Desktop.Rendering;

/// <summary>
/// The parts of the surface to draw again, as a few rectangles: rectangles that meet are joined, and past
/// <see cref="Most"/> the two that join with the least extra area are, since every rectangle costs a pass over the frame.
/// </summary>
public sealed class DamageRegions
{
    public const int Most = 6;
    // Rectangles this close are joined: the strip between them costs less than another pass.
    const float Gap = 8f;

    readonly List<Rect> regions = [];

    public IReadOnlyList<Rect> All => regions;

    public void Clear() => regions.Clear();

    public void Add(Rect rect)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        for (var i = regions.Count - 1; i >= 0; i--)
        {
            if (!Near(regions[i], rect))
                continue;
            rect = Union(regions[i], rect);
            regions.RemoveAt(i);
            // The larger rectangle may now meet one passed over already.
            i = regions.Count;
        }
        regions.Add(rect);
        if (regions.Count > Most)
            JoinCheapestPair();
    }

    void JoinCheapestPair()
    {
        var (a, b, cost) = (0, 1, float.MaxValue);
        for (var i = 0; i < regions.Count; i++)
        {
            for (var j = i + 1; j < regions.Count; j++)
            {
                var extra = Area(Union(regions[i], regions[j])) - Area(regions[i]) - Area(regions[j]);
                if (extra < cost)
                    (a, b, cost) = (i, j, extra);
            }
        }
        var joined = Union(regions[a], regions[b]);
        regions.RemoveAt(b);
        regions.RemoveAt(a);
        Add(joined);
    }

    static bool Near(Rect a, Rect b) =>
        a.X - Gap <= b.XMax && b.X - Gap <= a.XMax && a.Y - Gap <= b.YMax && b.Y - Gap <= a.YMax;

    static Rect Union(Rect a, Rect b) =>
        Rect.FromMinMax(System.Numerics.Vector2.Min(a.Min, b.Min), System.Numerics.Vector2.Max(a.Max, b.Max));

    static float Area(Rect r) => r.Width * r.Height;
}
