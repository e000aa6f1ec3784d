using System.Numerics;
using Inkbrawl.Engine;

namespace Inkbrawl.Scenes;

/// <summary>Small helpers for building widget trees in code.</summary>
public static class UiBuilder
{
    /// <summary>A child widget stretched over its parent, inset by the margins.</summary>
    public static SceneObject Stretched(SceneObject parent, string name, float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        SceneObject child = parent.CreateChild(name);
        child.AddComponent<RectTransform>().Stretch(left, top, right, bottom);
        return child;
    }

    /// <summary>A child widget of fixed size with its pivot at the anchor plus an offset.</summary>
    public static SceneObject Placed(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        SceneObject child = parent.CreateChild(name);
        child.AddComponent<RectTransform>().Place(anchor, size, position);
        return child;
    }

    public static Image AddImage(SceneObject target, Sprite? sprite, Color? tint = null)
    {
        Image image = target.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = tint ?? Color.White;
        return image;
    }

    public static Label AddLabel(SceneObject target, string text, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        Label label = target.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.Bold = bold;
        return label;
    }
}
