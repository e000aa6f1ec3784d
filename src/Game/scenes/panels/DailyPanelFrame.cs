using System.Numerics;
using Inkbrawl.App.Panels;
using Inkbrawl.Engine;
using Inkbrawl.Menus.Catalog;

namespace Inkbrawl.Scenes.Panels;

/// <summary>
/// What the three daily screens share: a card between the top and bottom bars with its title bar and close badge, the
/// waiting-time badge under the title, and a clear area over everything the reward animations play in.
/// </summary>
public sealed record DailyPanelFrame(SceneObject Root, SceneObject Card, ModalBaseClose Frame, SceneObject PanelArea, DailyPanelFrame.TimeBadge Time)
{
    public static readonly Vector2 CardSize = new(680f, 960f);
    public const float TitleBarHeight = 100f;
    /// <summary>Where the card's content starts below the time badge.</summary>
    public const float ContentTop = 220f;

    /// <summary>The waiting-time widgets: the pill, the clock, the hours and the minutes.</summary>
    public sealed record TimeBadge(Image Background, Image Circle, Label Hours, Label Minutes);

    /// <summary>Builds the panel object with its component, the card and the badge; the caller fills the card and then calls <see cref="Finish"/>.</summary>
    public static (T Panel, DailyPanelFrame Frame) Build<T>(SceneObject parent, string name, (Color, Color) ink)
        where T : BasePanel, new()
    {
        var root = UiBuilder.Stretched(parent, name);
        var panel = root.AddComponent<T>();
        var card = UiBuilder.Placed(root, "Card", new Vector2(0.5f, 0.5f), CardSize, new Vector2(0f, 10f));
        var frame = ModalFrameLayout.BuildClosable(card, CardSize, TitleBarHeight, ink, titleSize: 50f);
        return (panel, new DailyPanelFrame(root, card, frame, null!, Badge(card)));
    }

    /// <summary>Adds the animation area last, so rewards play over the card.</summary>
    public DailyPanelFrame Finish() => this with { PanelArea = UiBuilder.Stretched(Root, "PanelArea") };

    private static TimeBadge Badge(SceneObject card)
    {
        var size = new Vector2(260f, 70f);
        var holder = UiBuilder.Placed(card, "MissingTime", new Vector2(0.5f, 0f), size, new Vector2(20f, 138f));
        var pill = UiBuilder.AddImage(UiBuilder.Stretched(holder, "BgMissingTime"), DailyPanelsArt.TimePill(size));
        var clock = UiBuilder.AddImage(UiBuilder.Placed(holder, "ImgMissingTimeCircle", new Vector2(0f, 0.5f), new Vector2(86f, 86f), new Vector2(-30f, 0f)),
            DailyPanelsArt.Clock(86f));
        var hours = UiBuilder.AddLabel(UiBuilder.Placed(holder, "LblMissingHours", new Vector2(0.5f, 0.5f), new Vector2(90f, 56f), new Vector2(-14f, 0f)),
            "", 40f, InkPalette.Paper, TextAnchor.MiddleRight, bold: true);
        var minutes = UiBuilder.AddLabel(UiBuilder.Placed(holder, "LblMissingMinutes", new Vector2(0.5f, 0.5f), new Vector2(100f, 56f), new Vector2(94f, 0f)),
            "", 40f, InkPalette.Sunlight, TextAnchor.MiddleLeft, bold: true);
        foreach (var label in new[] { hours, minutes })
        {
            label.Wrap = false;
            label.BestFit = true;
        }
        return new TimeBadge(pill, clock, hours, minutes);
    }
}
