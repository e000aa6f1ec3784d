/*
 * Builds the upcoming-hero window in one pass and returns its panel component with the controls
 * already wired in. Build creates the window and card, then hands card and panel to HeroCard and
 * Stats, which write what they create straight into the panel's fields. BuildFields runs only
 * after the last field is set. The window is returned inactive, so it must be activated before it
 * shows.
 */
using System.Numerics;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Engine;
using Inkbrawl.Menus.Catalog;
using Inkbrawl.Menus.Settings;
using Inkbrawl.Text;

namespace Inkbrawl.Scenes.Panels;

/// <summary>
/// The teaser window: the title bar and close badge, the hero card (tinted by rarity) with the animated figure, the
/// hero's name and the teaser line, the stats at level 1 and 99, and the button to the catalog.
/// </summary>
public static class NextComingHeroPanelLayout
{
    /// <summary>
    /// Everything is stacked by fixed offsets from the card's top: hero card 126 to 506, name 514
    /// to 566, teaser 566 to 636, stats 642 to 832, button 846 to 962 of 990. A taller piece means
    /// moving those below it.
    /// </summary>
    private static readonly Vector2 CardSize = new(640f, 990f);
    private static readonly Vector2 HeroCardSize = new(310f, 380f);
    private static readonly Vector2 StatsSize = new(560f, 190f);
    private const float StatRowHeight = 46f;
    /// <summary>
    /// Drawn on first use, then shared by the three stat rows.
    /// </summary>
    private static readonly Lazy<Sprite> Arrow = new(() => GameModalArt.NextIcon(34f));

    public static UINextComingHeroPanel Build(SceneObject parent)
    {
        // Between the bars, which stay over it.
        var (window, card) = MenuLayout.Window(parent, "NextComingHeroPanel", CardSize, offsetY: -13f);
        var panel = window.AddComponent<UINextComingHeroPanel>();
        panel.nextHeroModal = card;
        // The bar is 600 wide, so an inset of 108 at both ends leaves 384 for the title, clear of
        // the close badge.
        var frame = ModalFrameLayout.Build<ModalBaseNoClose>(card, CardSize, 100f, InkPalette.GoldGloss, titleInset: 108f, titleSize: 46f);
        panel.lblTitle = frame.title!;
        panel.lblTitle.Wrap = false;
        panel.btnClose = MenuLayout.CloseBadge(card).Button;

        HeroCard(card, panel);
        panel.lblHeroName = UiBuilder.AddLabel(UiBuilder.Placed(card, "LblHeroName", MenuLayout.Top, new Vector2(560f, 52f), new Vector2(0f, 514f)), "", 46f,
            InkPalette.Night, TextAnchor.MiddleCenter, bold: true);
        MenuLayout.Fit(panel.lblHeroName, 26f);
        panel.lblSponsorHero = UiBuilder.AddLabel(UiBuilder.Placed(card, "LblSponsorHero", MenuLayout.Top, new Vector2(560f, 70f), new Vector2(0f, 566f)), "",
            30f, InkPalette.Dusk, TextAnchor.MiddleCenter);
        MenuLayout.Fit(panel.lblSponsorHero, 18f);

        Stats(card, panel);
        var ok = MenuLayout.Pill(card, "BtnOk", MenuLayout.Bottom, new Vector2(480f, 116f), new Vector2(0f, -28f), InkPalette.BlueGloss,
            GameModalArt.CatalogIcon(68f));
        (panel.btnOk, panel.lblGoToCatalog) = (ok.Button, ok.Caption);
        panel.BuildFields();
        window.SetActive(false);
        return panel;
    }

    private static void HeroCard(SceneObject card, UINextComingHeroPanel panel)
    {
        panel.nextHeroCard = UiBuilder.Placed(card, "NextHeroCard", MenuLayout.Top, HeroCardSize, new Vector2(0f, 126f));
        panel.heroCard = UiBuilder.AddImage(panel.nextHeroCard, MenuArt.CardFrame(HeroCardSize));
        panel.heroCard.RaycastTarget = false;
        // These insets take 32 off the width and 40 off the height, matching the subtraction for
        // the backdrop sprite, which is therefore drawn at its displayed size of 278 by 340.
        panel.nextHeroBg = UiBuilder.Stretched(panel.nextHeroCard, "NextHeroBg", 16f, 16f, 16f, 24f);
        UiBuilder.AddImage(panel.nextHeroBg, MenuArt.CardBackdrop(HeroCardSize - new Vector2(32f, 40f))).RaycastTarget = false;
        // Repeats the background's insets so both cover the same rectangle, and comes later so its
        // content lies in front.
        panel.nextHeroArea = UiBuilder.Stretched(panel.nextHeroCard, "NextHeroArea", 16f, 16f, 16f, 24f);
        panel.mysteryHero = MenuLayout.Decoration(panel.nextHeroCard, "MysteryHero", MenuLayout.Centre, new Vector2(200f, 200f), new Vector2(0f, -4f),
            MenuArt.MysteryHeroIcon(200f)).SceneObject;
    }

    // A header row with the two levels, then one row per stat: icon, name, value at level 1, arrow, value at level 99.
    private static void Stats(SceneObject card, UINextComingHeroPanel panel)
    {
        var table = UiBuilder.Placed(card, "Stats", MenuLayout.Top, StatsSize, new Vector2(0f, 642f));
        panel.statsTable = table;
        UiBuilder.AddImage(table, GameModalArt.RewardsWell(StatsSize)).RaycastTarget = false;
        // Looked up once, during the build; the stat names and values start out empty instead.
        var level = TextManager.GetLocalizedTextMain("LEVEL_ENEMY_LEVEL");
        Cell(table, "LevelOne", 0, 300f, $"{level} 1", InkPalette.Plum, 28f);
        Cell(table, "LevelMax", 0, 450f, $"{level} 99", InkPalette.Plum, 28f);
        (panel.HpDesc, panel.HpBase, panel.HpMax) = StatRow(table, "Hp", 1, MenuArt.HeartIcon(44f));
        (panel.AtkDesc, panel.AtkBase, panel.AtkMax) = StatRow(table, "Atk", 2, MenuArt.SwordsIcon(44f));
        (panel.DefDesc, panel.DefBase, panel.DefMax) = StatRow(table, "Def", 3, MenuArt.ShieldIcon(44f));
    }

    private static (Label Desc, Label Base, Label Max) StatRow(SceneObject table, string name, int row, Sprite icon)
    {
        // Stat rows count from 1 because row 0 is the header. Row 1 starts at 44, row 2 at 90 and
        // row 3 at 136, ending at 182 inside the 190-high well. Cell repeats this formula, so
        // change both together.
        var y = 8f + (row - 1) * StatRowHeight + 36f;
        MenuLayout.Decoration(table, name + "Icon", Vector2.Zero, new Vector2(44f, 44f), new Vector2(22f, y + 4f), icon);
        var desc = UiBuilder.AddLabel(UiBuilder.Placed(table, name + "Desc", Vector2.Zero, new Vector2(170f, StatRowHeight), new Vector2(76f, y)), "", 32f,
            InkPalette.Night, TextAnchor.MiddleLeft, bold: true);
        MenuLayout.Fit(desc, 18f);
        var baseValue = Cell(table, name + "Base", row, 300f, "", InkPalette.Night, 34f);
        // Left edge 358 plus half of 34 puts the arrow's centre at 375, midway between the value
        // columns at 300 and 450.
        MenuLayout.Decoration(table, name + "Arrow", Vector2.Zero, new Vector2(34f, 34f), new Vector2(358f, y + 6f), Arrow.Value);
        var maxValue = Cell(table, name + "Max", row, 450f, "", InkPalette.GreenGloss.Bottom, 34f);
        return (desc, baseValue, maxValue);
    }

    private static Label Cell(SceneObject table, string name, int row, float centreX, string text, Color color, float size)
    {
        var y = row == 0 ? 6f : 8f + (row - 1) * StatRowHeight + 36f;
        // Placement goes by the left edge, so half the 140 width comes off: centre 300 starts at
        // 230.
        var label = UiBuilder.AddLabel(UiBuilder.Placed(table, name, Vector2.Zero, new Vector2(140f, row == 0 ? 36f : StatRowHeight),
            new Vector2(centreX - 70f, y)), text, size, color, TextAnchor.MiddleCenter, bold: true);
        MenuLayout.Fit(label, 16f);
        return label;
    }
}
