using System.Numerics;
using Inkbrawl.Engine;
using static global::Inkbrawl.Scenes.InkPalette;

namespace Inkbrawl.Scenes.Panels;

/// <summary>The drawn pieces of the coin shop: the pack cards in their currency's colours and the title ribbon.</summary>
public static class ShopPanelArt
{
    /// <summary>Rim colours of a coin pack's card.</summary>
    public static readonly (Color Top, Color Bottom) CoinRim = (Color.FromHex("#FFE58A"), Color.FromHex("#D9821C"));

    /// <summary>A pack's card: a rim in its currency's colours around a night well with a soft spotlight.</summary>
    public static Sprite PackCard(Vector2 size, (Color Top, Color Bottom) rim)
    {
        var body = new Rect(3f, 3f, size.X - 6f, size.Y - 9f);
        var well = new Rect(body.X + 7f, body.Y + 7f, body.Width - 14f, body.Height - 14f);
        return new Sprite("PackCard", size.X, size.Y)
            .RoundedRect(new Rect(3f, 9f, size.X - 6f, size.Y - 9f), 24f, Night.WithAlpha(0.6f))
            .RoundedRect(body, 24f, Paint.Vertical(rim.Top, rim.Bottom, body), Outline, 3f)
            .RoundedRect(well, 18f, Paint.Vertical(Dusk, Night, well))
            .Circle(new Vector2(well.Center.X, well.Y + well.Height * 0.42f), well.Width * 0.45f,
                Paint.Radial(rim.Top.WithAlpha(0.35f), rim.Top.WithAlpha(0f), new Vector2(well.Center.X, well.Y + well.Height * 0.42f), well.Width * 0.45f))
            .RoundedRect(new Rect(body.X + 18f, body.Y + 2f, body.Width - 36f, 6f), 3f, Color.White.WithAlpha(0.35f));
    }

    /// <summary>The ribbon the page's title sits on.</summary>
    public static Sprite TitleRibbon(Vector2 size)
    {
        var body = new Rect(4f, 4f, size.X - 8f, size.Y - 12f);
        return new Sprite("ShopTitle", size.X, size.Y)
            .RoundedRect(new Rect(4f, 10f, size.X - 8f, size.Y - 10f), body.Height / 2f, Night.WithAlpha(0.6f))
            .RoundedRect(body, body.Height / 2f, Paint.Vertical(GoldGloss.Top, GoldGloss.Bottom, body), Outline, 3f)
            .RoundedRect(new Rect(body.X + 30f, body.Y + 6f, body.Width - 60f, body.Height * 0.3f), body.Height * 0.15f, Color.White.WithAlpha(0.3f));
    }
}
