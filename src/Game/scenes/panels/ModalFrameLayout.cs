using System.Numerics;
using Inkbrawl.App.Panels;
using Inkbrawl.Engine;
using Inkbrawl.Menus.Catalog;

namespace Inkbrawl.Scenes.Panels;

/// <summary>The parts every modal frame has: a clear area over the card, the paper card, its coloured title bar and the title.</summary>
public static class ModalFrameLayout
{
    /// <summary>Builds the parts under <paramref name="holder"/>; the title keeps <paramref name="titleInset"/> clear at both ends of the bar.</summary>
    public static T Build<T>(SceneObject holder, Vector2 cardSize, float titleBarHeight, (Color, Color) ink, float titleInset, float titleSize)
        where T : ModalBaseNoClose, new()
    {
        var frame = new T
        {
            modalArea = UiBuilder.AddImage(UiBuilder.Stretched(holder, "ModalArea"), null, Color.Clear),
            background = UiBuilder.AddImage(UiBuilder.Stretched(holder, "Background"), LoginPanelArt.Card(cardSize, titleBarHeight, ink)),
        };
        var bar = UiBuilder.Placed(holder, "TitleBar", new Vector2(0.5f, 0f), new Vector2(cardSize.X - 40f, titleBarHeight), new Vector2(0f, 20f));
        frame.titlebar = UiBuilder.AddImage(bar, null, Color.Clear);
        frame.title = UiBuilder.AddLabel(UiBuilder.Stretched(bar, "Title", titleInset, 0f, titleInset, 0f), "", titleSize, Color.White, TextAnchor.MiddleCenter, bold: true);
        frame.title.BestFit = true;
        return frame;
    }

    /// <summary>Builds the parts with the close badge on the card's top-right corner; the title keeps clear of it at both ends, so it stays centred.</summary>
    public static ModalBaseClose BuildClosable(SceneObject card, Vector2 cardSize, float titleBarHeight, (Color, Color) ink, float titleSize)
    {
        var frame = Build<ModalBaseClose>(card, cardSize, titleBarHeight, ink, titleInset: 90f, titleSize);
        var close = UiBuilder.Placed(card, "BtnClose", new Vector2(1f, 0f), new Vector2(92f, 92f), new Vector2(18f, -22f));
        frame.imgClose = UiBuilder.AddImage(close, LoginPanelArt.CloseBadge(92f));
        frame.bntClose = close.AddComponent<Button>();
        return frame;
    }
}
