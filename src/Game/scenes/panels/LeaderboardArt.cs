using System.Numerics;
using Inkbrawl.Engine;
using static global::Inkbrawl.Scenes.InkPalette;

namespace Inkbrawl.Scenes.Panels;

/// <summary>The leaderboard's drawn pieces: the bottom bar's trophy and a row's band, white so its tint shows true.</summary>
public static class LeaderboardArt
{
    public static Sprite Band(Vector2 size) =>
        new Sprite("LeaderboardBand", size.X, size.Y).RoundedRect(new Rect(0f, 0f, size.X, size.Y), size.X / 2f, Color.White);

    /// <summary>A gold cup on a stand, with a handle each side.</summary>
    public static Sprite TrophyIcon(float size)
    {
        var s = size / 100f;
        var cup = new Rect(26f * s, 10f * s, 48f * s, 44f * s);
        return new Sprite("TrophyIcon", size, size)
            .Circle(new Vector2(24f * s, 28f * s), 14f * s, null, Outline, 7f * s)
            .Circle(new Vector2(76f * s, 28f * s), 14f * s, null, Outline, 7f * s)
            .Circle(new Vector2(24f * s, 28f * s), 14f * s, null, GoldGloss.Bottom, 4f * s)
            .Circle(new Vector2(76f * s, 28f * s), 14f * s, null, GoldGloss.Bottom, 4f * s)
            .RoundedRect(cup, 20f * s, Paint.Vertical(Sunlight, GoldGloss.Bottom, cup), Outline, 4f * s)
            .RoundedRect(new Rect(43f * s, 52f * s, 14f * s, 20f * s), 3f * s, GoldGloss.Bottom, Outline, 3f * s)
            .RoundedRect(new Rect(28f * s, 70f * s, 44f * s, 16f * s), 5f * s, Paint.Vertical(Violet, Plum, new Rect(0f, 70f * s, size, 16f * s)), Outline, 4f * s)
            .RoundedRect(new Rect(34f * s, 16f * s, 10f * s, 24f * s), 5f * s, Color.White.WithAlpha(0.45f));
    }
}
