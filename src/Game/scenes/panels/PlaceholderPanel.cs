using System.Numerics;
using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>A panel object with a titled card, standing in until the screen has its own layout.</summary>
public static class PlaceholderPanel
{
    private static readonly Color s_Card = Color.FromHex("#1B1035E6");

    /// <summary>Builds a full-screen panel with a centred card showing the title.</summary>
    public static T Build<T>(SceneObject parent, string name, string title)
        where T : BasePanel, new() => Build<T>(parent, name, title, new Vector2(0.5f, 0.5f), new Vector2(600f, 360f));

    /// <summary>Builds a full-screen panel with a card of the given size at the anchor.</summary>
    public static T Build<T>(SceneObject parent, string name, string title, Vector2 anchor, Vector2 cardSize)
        where T : BasePanel, new()
    {
        SceneObject panel = UiBuilder.Stretched(parent, name);
        T component = panel.AddComponent<T>();
        SceneObject card = UiBuilder.Placed(panel, "Card", anchor, cardSize);
        UiBuilder.AddImage(card, CardSprite(cardSize));
        SceneObject caption = UiBuilder.Stretched(card, "Title", 24f, 16f, 24f, 16f);
        UiBuilder.AddLabel(caption, title, 44f, InkPalette.Paper, TextAnchor.MiddleCenter, bold: true);
        return component;
    }

    private static Sprite CardSprite(Vector2 size)
    {
        var sprite = new Sprite("PlaceholderCard", size.X, size.Y);
        sprite.RoundedRect(new Rect(0f, 0f, size.X, size.Y), MathF.Min(36f, size.Y / 2f), s_Card, InkPalette.Gold, 4f);
        return sprite;
    }
}
