using System.Numerics;
using Inkbrawl.Engine;
using Inkbrawl.Menus.Catalog;
using Inkbrawl.Text;

namespace Inkbrawl.Scenes.Panels;

/// <summary>
/// Builders for the pieces the menu screens share: the title ribbon, glossy tiles with an icon and a caption, round
/// icon buttons, captioned pill buttons, the close badge and centred modal windows. Every button gets the hover shine.
/// </summary>
public static class MenuLayout
{
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A title ribbon across the top of <paramref name="parent"/>, its label inset to keep clear of buttons at either end.</summary>
    public static (SceneObject Bar, Label Title) TitleBar(SceneObject parent, string name, Vector2 size, Vector2 position, (Color, Color) ink, float inset = 110f)
    {
        var bar = UiBuilder.Placed(parent, name, Top, size, position);
        UiBuilder.AddImage(bar, MenuArt.TitleRibbon(size, ink)).RaycastTarget = false;
        var title = UiBuilder.AddLabel(UiBuilder.Stretched(bar, "Title", inset, 4f, inset, 16f), "", 50f, Color.White, TextAnchor.MiddleCenter, bold: true);
        Fit(title, 26f);
        return (bar, title);
    }

    /// <summary>A glossy tile with its icon above and its caption below.</summary>
    public static (Button Button, Label Caption) Tile(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position, (Color, Color) ink,
        Sprite icon)
    {
        var holder = UiBuilder.Placed(parent, name, anchor, size, position);
        UiBuilder.AddImage(holder, MenuArt.Tile(size, ink));
        var button = holder.AddComponent<Button>();
        var iconSize = icon.Bounds.Size;
        Decoration(holder, "Icon", Top, iconSize, new Vector2(0f, 14f), icon);
        var caption = UiBuilder.AddLabel(UiBuilder.Placed(holder, "Label", Bottom, new Vector2(size.X - 28f, 58f), new Vector2(0f, -20f)), "", 36f,
            Color.White, TextAnchor.MiddleCenter, bold: true);
        Fit(caption, 20f);
        ButtonLook.Add(holder, MenuArt.Shine(size, 34f));
        return (button, caption);
    }

    /// <summary>A round glossy button showing only its icon.</summary>
    public static Button RoundButton(SceneObject parent, string name, Vector2 anchor, float diameter, Vector2 position, (Color, Color) ink, Sprite icon)
    {
        var holder = UiBuilder.Placed(parent, name, anchor, new Vector2(diameter, diameter), position);
        UiBuilder.AddImage(holder, MenuArt.RoundButton(diameter, ink));
        var button = holder.AddComponent<Button>();
        Decoration(holder, "Icon", Centre, icon.Bounds.Size, new Vector2(0f, -2f), icon);
        ButtonLook.Add(holder, MenuArt.Shine(new Vector2(diameter, diameter + 8f), diameter / 2f));
        return button;
    }

    /// <summary>A pill button with an optional icon at its left and a caption filling the rest.</summary>
    public static (Button Button, Label Caption, Image? Icon) Pill(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position,
        (Color, Color) ink, Sprite? icon, float fontSize = 40f)
    {
        var holder = UiBuilder.Placed(parent, name, anchor, size, position);
        UiBuilder.AddImage(holder, LoginPanelArt.Button(size, ink));
        var button = holder.AddComponent<Button>();
        Image? image = null;
        var left = 28f;
        if (icon is not null)
        {
            var iconSide = icon.Bounds.Width;
            image = Decoration(holder, "Icon", new Vector2(0f, 0.5f), icon.Bounds.Size, new Vector2(26f, -6f), icon, pivot: new Vector2(0f, 0.5f));
            left = iconSide + 34f;
        }
        var caption = UiBuilder.AddLabel(UiBuilder.Stretched(holder, "Label", left, 4f, 28f, 16f), "", fontSize, Color.White, TextAnchor.MiddleCenter, bold: true);
        Fit(caption, 20f);
        ButtonLook.Add(holder, MenuArt.Shine(size, size.Y / 2f));
        return (button, caption, image);
    }

    /// <summary>The red close badge at a card's top-right corner.</summary>
    /// <summary>One of a row of three world tabs centred on the screen: column -1, 0 or 1; its caption comes from the text table, loaded before the scene is built.</summary>
    public static (Button Button, Image Image) WorldTab(SceneObject root, string name, int column, string textId, Vector2 size, float top)
    {
        var holder = UiBuilder.Placed(root, name, Top, size, new Vector2(column * (size.X + 14f), top));
        var image = UiBuilder.AddImage(holder, MenuArt.Tab(size));
        var button = holder.AddComponent<Button>();
        var caption = UiBuilder.AddLabel(UiBuilder.Stretched(holder, "Label", 12f, 4f, 12f, 12f), TextManager.GetLocalizedTextMain(textId), 34f,
            InkPalette.Night, TextAnchor.MiddleCenter, bold: true);
        Fit(caption, 18f).Wrap = false;
        ButtonLook.Add(holder, MenuArt.Shine(size, 24f));
        return (button, image);
    }

    public static (Button Button, Image Image) CloseBadge(SceneObject card, float diameter = 92f)
    {
        var holder = UiBuilder.Placed(card, "BtnClose", new Vector2(1f, 0f), new Vector2(diameter, diameter), new Vector2(-diameter * 0.2f, diameter * 0.2f));
        var image = UiBuilder.AddImage(holder, LoginPanelArt.CloseBadge(diameter));
        var button = holder.AddComponent<Button>();
        ButtonLook.Add(holder, MenuArt.Shine(new Vector2(diameter, diameter + 8f), diameter / 2f));
        return (button, image);
    }

    /// <summary>A window over a click-swallowing shade: returns the full-screen holder and the centred card under it.</summary>
    public static (SceneObject Window, SceneObject Card) Window(SceneObject parent, string name, Vector2 cardSize, float offsetY = 0f)
    {
        var window = UiBuilder.Stretched(parent, name);
        LoginPanelArt.ClickShield(window, "Shade");
        return (window, UiBuilder.Placed(window, "Card", Centre, cardSize, new Vector2(0f, offsetY)));
    }

    /// <summary>A picture that takes no clicks, so the button under it gets them.</summary>
    public static Image Decoration(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Sprite? sprite, Vector2? pivot = null)
    {
        var holder = parent.CreateChild(name);
        holder.AddComponent<RectTransform>().Place(anchor, size, position, pivot);
        var image = UiBuilder.AddImage(holder, sprite);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A label that shrinks its text to fit, down to <paramref name="minimum"/>.</summary>
    public static Label Fit(Label label, float minimum)
    {
        label.BestFit = true;
        label.MinFontSize = minimum;
        return label;
    }
}
