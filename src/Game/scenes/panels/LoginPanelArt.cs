using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Engine;
using Inkbrawl.Menus.Catalog;
using Inkbrawl.Scenes.Backgrounds;
using static global::Inkbrawl.Scenes.InkPalette;

namespace Inkbrawl.Scenes.Panels;

/// <summary>
/// The drawn pieces of the login, loading and setup screens: glossy ink buttons, paper cards with a title bar, input
/// wells with their icons, the close badge, the loading ring and the logo.
/// </summary>
public static class LoginPanelArt
{
    /// <summary>A pill button: a dark under-edge, a gradient body and a soft shine along the top.</summary>
    public static Sprite Button(Vector2 size, (Color Top, Color Bottom) ink)
    {
        var radius = size.Y / 2f - 4f;
        var body = new Rect(4f, 2f, size.X - 8f, size.Y - 14f);
        return new Sprite("InkButton", size.X, size.Y)
            .RoundedRect(new Rect(4f, 12f, size.X - 8f, size.Y - 14f), radius, Outline.WithAlpha(0.85f))
            .RoundedRect(body, radius, Paint.Vertical(ink.Top, ink.Bottom, body), Outline, 4f)
            .RoundedRect(new Rect(body.X + radius * 0.6f, body.Y + 8f, body.Width - radius * 1.2f, body.Height * 0.32f),
                body.Height * 0.16f, Color.White.WithAlpha(0.28f));
    }

    /// <summary>A paper card with a coloured title bar across its top.</summary>
    public static Sprite Card(Vector2 size, float titleBarHeight, (Color Top, Color Bottom) ink)
    {
        var card = new Rect(6f, 6f, size.X - 12f, size.Y - 18f);
        var bar = new Rect(card.X + 14f, card.Y + 14f, card.Width - 28f, titleBarHeight);
        return new Sprite("Card", size.X, size.Y)
            .RoundedRect(new Rect(10f, 18f, size.X - 20f, size.Y - 20f), 40f, Night.WithAlpha(0.55f))
            .RoundedRect(card, 40f, Paint.Vertical(Paper, PaperShade, card), Outline, 5f)
            .RoundedRect(bar, 28f, Paint.Vertical(ink.Top, ink.Bottom, bar), Outline, 4f)
            .RoundedRect(new Rect(bar.X + 24f, bar.Y + 8f, bar.Width - 48f, bar.Height * 0.3f), 12f, Color.White.WithAlpha(0.25f));
    }

    /// <summary>A round red badge with a white cross.</summary>
    public static Sprite CloseBadge(float diameter)
    {
        var c = new Vector2(diameter / 2f);
        var arm = diameter * 0.18f;
        var cross = new Paint(PaintKind.Solid, Paper, Paper, default, default);
        return new Sprite("CloseBadge", diameter, diameter)
            .Circle(c + new Vector2(0f, 4f), diameter / 2f - 2f, Outline.WithAlpha(0.8f))
            .Circle(c, diameter / 2f - 4f, Paint.Vertical(RedGloss.Top, RedGloss.Bottom, new Rect(0f, 0f, diameter, diameter)), Outline, 4f)
            .Line(diameter * 0.11f, cross, c + new Vector2(-arm, -arm), c + new Vector2(arm, arm))
            .Line(diameter * 0.11f, cross, c + new Vector2(arm, -arm), c + new Vector2(-arm, arm));
    }

    /// <summary>The white well an input field sits in.</summary>
    public static Sprite InputWell(Vector2 size)
    {
        var well = new Rect(3f, 3f, size.X - 6f, size.Y - 6f);
        return new Sprite("InputWell", size.X, size.Y)
            .RoundedRect(well, 26f, Paint.Vertical(Color.FromHex("#EFE7F7"), Color.White, well), Muted, 3f);
    }

    /// <summary>An envelope.</summary>
    public static Sprite MailIcon(float size)
    {
        var body = new Rect(size * 0.1f, size * 0.22f, size * 0.8f, size * 0.56f);
        return new Sprite("MailIcon", size, size)
            .RoundedRect(body, size * 0.08f, Dusk)
            .Line(size * 0.07f, Paper, new Vector2(body.X + size * 0.06f, body.Y + size * 0.08f), new Vector2(size / 2f, body.Y + body.Height * 0.55f),
                new Vector2(body.XMax - size * 0.06f, body.Y + size * 0.08f));
    }

    /// <summary>A padlock.</summary>
    public static Sprite LockIcon(float size)
    {
        var body = new Rect(size * 0.18f, size * 0.42f, size * 0.64f, size * 0.48f);
        return new Sprite("LockIcon", size, size)
            .Ellipse(new Vector2(size / 2f, size * 0.42f), new Vector2(size * 0.2f, size * 0.24f), null, Dusk, size * 0.08f)
            .RoundedRect(body, size * 0.1f, Dusk)
            .Circle(new Vector2(size / 2f, body.Y + body.Height * 0.45f), size * 0.07f, Paper);
    }

    /// <summary>A black pill with the Apple sign-in caption, for platforms that offer it.</summary>
    public static Sprite AppleButton(Vector2 size)
    {
        var body = new Rect(4f, 2f, size.X - 8f, size.Y - 14f);
        return new Sprite("AppleButton", size.X, size.Y)
            .RoundedRect(new Rect(4f, 12f, size.X - 8f, size.Y - 14f), size.Y / 2f - 4f, Outline.WithAlpha(0.85f))
            .RoundedRect(body, size.Y / 2f - 4f, Color.Black, Color.FromHex("#444444"), 3f)
            .Text("Sign in with Apple", body, 36f, Color.White, TextAnchor.MiddleCenter, bold: true);
    }

    /// <summary>A screen-filling shade that dims what lies under a window.</summary>
    public static Sprite Shade() =>
        new Sprite("Shade", EngineSettings.DesignWidth, EngineSettings.DesignHeight)
            .FillRect(new Rect(0f, 0f, EngineSettings.DesignWidth, EngineSettings.DesignHeight), Night.WithAlpha(0.72f));

    /// <summary>The loading ring: a faint track with a bright arc, turned by the overlay.</summary>
    public static Sprite Ring(float diameter)
    {
        var c = new Vector2(diameter / 2f);
        var r = diameter / 2f - 10f;
        var arc = Shapes.Arc(c, r, 0f, 0.8f * MathF.PI, 24).ToArray();
        return new Sprite("LoadingRing", diameter, diameter)
            .Circle(c, r, null, Paper.WithAlpha(0.18f), 14f)
            .Line(14f, Paint.Linear(Gold, Ember, arc[0], arc[^1]), arc);
    }

    /// <summary>The game's logo across the upper part of the screen, as on the home screen.</summary>
    public static void Logo(SceneObject parent)
    {
        var size = new Vector2(LogoArt.Width, LogoArt.Height) * 1.15f;
        UiBuilder.AddImage(UiBuilder.Placed(parent, "Logo", new Vector2(0.5f, 0f), size, new Vector2(0f, 200f)), LogoArt.Create());
    }

    /// <summary>The four ink colours of the match as a row of drops.</summary>
    public static Sprite InkDrops(Vector2 size)
    {
        var sprite = new Sprite("InkDrops", size.X, size.Y);
        var inks = Inks;
        var radius = size.Y * 0.36f;
        for (var i = 0; i < inks.Length; i++)
        {
            var centre = new Vector2(size.X * (i + 0.5f) / inks.Length, size.Y / 2f);
            sprite.Circle(centre + new Vector2(0f, 4f), radius, Night.WithAlpha(0.6f))
                .Circle(centre, radius, inks[i], Outline, 3f)
                .Circle(centre + new Vector2(-radius * 0.35f, -radius * 0.35f), radius * 0.22f, Color.White.WithAlpha(0.45f));
        }
        return sprite;
    }

    /// <summary>A button object with its picture and centred caption.</summary>
    public static (Button Button, Label Label, Image Image) CaptionedButton(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position,
        (Color Top, Color Bottom) ink, float fontSize = 40f)
    {
        var holder = UiBuilder.Placed(parent, name, anchor, size, position);
        var image = UiBuilder.AddImage(holder, Button(size, ink));
        var button = holder.AddComponent<Button>();
        var caption = UiBuilder.Stretched(holder, "Label", 24f, 2f, 24f, 14f);
        var label = UiBuilder.AddLabel(caption, "", fontSize, Color.White, TextAnchor.MiddleCenter, bold: true);
        label.BestFit = true;
        return (button, label, image);
    }

    /// <summary>A full-screen shade that also swallows clicks, so nothing under a window reacts.</summary>
    public static SceneObject ClickShield(SceneObject parent, string name)
    {
        var shade = UiBuilder.Stretched(parent, name);
        // The image alone catches the pointer; a button here would be a stop for the focus ring that does nothing.
        UiBuilder.AddImage(shade, Shade());
        return shade;
    }
}
