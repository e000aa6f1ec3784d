namespace Inkbrawl.Art;

/// <summary>A named motion of a figure: poses at times, eased between, over a length in seconds.</summary>
public sealed record FigureClip(string Name, float Length, bool Loop, IReadOnlyList<(float Time, FigurePose Pose)> Keys)
{
    /// <summary>The pose at a time in seconds (wrapped when looping, held at the ends otherwise).</summary>
    public FigurePose Sample(float time)
    {
        if (Keys.Count == 0) return FigurePose.Rest;
        time = Loop && Length > 0f ? ((time % Length) + Length) % Length : Math.Clamp(time, 0f, Length);
        if (time <= Keys[0].Time) return Keys[0].Pose;
        for (var i = 1; i < Keys.Count; i++)
        {
            if (time > Keys[i].Time) continue;
            var (t0, p0) = Keys[i - 1];
            var (t1, p1) = Keys[i];
            var u = t1 > t0 ? (time - t0) / (t1 - t0) : 1f;
            return FigurePose.Lerp(p0, p1, Ease(u));
        }
        return Keys[^1].Pose;
    }

    private static float Ease(float u) => u * u * (3f - 2f * u);
}
