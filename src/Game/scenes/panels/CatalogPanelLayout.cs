/*
 * Builds the heroes catalog and fills the fields of its UICatalogPanel, leaving most texts empty
 * for later code to set. Build makes the root and the stage, then Details and Buttons fill the
 * stage's right side and Grid hangs the scrolling cards below it. Positions are measured from the
 * top left with y growing downward, and the constants depend on each other: moving Top or resizing
 * the stage also moves the grid and shortens it.
 */
using System.Numerics;
using Inkbrawl.Art;
using Inkbrawl.Backend;
using Inkbrawl.Engine;
using Inkbrawl.Match.Animators;
using Inkbrawl.Match.Panel;
using Inkbrawl.Menus.Catalog;

namespace Inkbrawl.Scenes.Panels;

/// <summary>
/// The heroes catalog between the top and bottom bars: the stage with the selected hero's figure on the left and its
/// name, stats and buttons on the right, and below it the scrolling grid of both worlds' cards under their headings.
/// </summary>
public static class CatalogPanelLayout
{
    private const float Top = 128f;
    private const float Bottom = 1130f;
    private static readonly Vector2 StageSize = new(696f, 424f);
    /// <summary>
    /// The hero area is twice this wide, 352, which centres the figure on 176 and ends just before
    /// the details at 356.
    /// </summary>
    private const float FigureCentreX = 176f;
    /// <summary>
    /// The details run from 356 to 676, which leaves 20 free at the right of the 696 wide stage.
    /// </summary>
    private static readonly Vector2 DetailsOrigin = new(356f, 22f);
    private const float DetailsWidth = 320f;
    private static readonly Vector2 ButtonSize = new(DetailsWidth, 76f);
    private const float CardGap = 14f;

    public static UICatalogPanel Build(SceneObject parent)
    {
        var root = UiBuilder.Stretched(parent, "CatalogPanel");
        var panel = root.AddComponent<UICatalogPanel>();
        panel.charactersContainersPrefabs = root.AddComponent<CharactersContainersPrefabs>();
        // Anchor and pivot are both bottom centre, and the offset lifts the container by 44. In an
        // area 424 high its lower edge lands at 380, the height at which CatalogPanelArt.Stage
        // draws the middle of the floor ellipse (416 - 36), so a change to either needs the other.
        panel.charactersContainersPrefabs.Catalog = new Template("CatalogContainer",
            container => container.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(300f, 380f), new Vector2(0f, -44f), new Vector2(0.5f, 1f)));

        var stage = UiBuilder.Placed(root, "Stage", new Vector2(0.5f, 0f), StageSize, new Vector2(0f, Top));
        UiBuilder.AddImage(stage, CatalogPanelArt.Stage(StageSize, FigureCentreX));
        panel.selectedHeroArea = UiBuilder.Placed(stage, "SelectedHeroArea", Vector2.Zero, new Vector2(FigureCentreX * 2f, StageSize.Y), Vector2.Zero);
        Details(panel, stage);
        Buttons(panel, stage);
        Grid(panel, root);
        return panel;
    }

    private static void Details(UICatalogPanel panel, SceneObject stage)
    {
        var info = UiBuilder.Placed(stage, "SelectedHeroInfo", Vector2.Zero, new Vector2(DetailsWidth, 236f), DetailsOrigin);
        // The panel field and the local name the same component, so the labels set below are
        // reachable through the panel.
        var details = panel.selectedHeroInfo = info.AddComponent<SelectedHeroInfo>();
        details.HeroName = UiBuilder.AddLabel(UiBuilder.Placed(info, "HeroName", Vector2.Zero, new Vector2(DetailsWidth, 58f), Vector2.Zero),
            "", 46f, InkPalette.Sunlight, TextAnchor.MiddleLeft, bold: true);
        details.HeroName.BestFit = true;
        // Without wrapping a long name stays on one line, and BestFit adapts its size to the box.
        details.HeroName.Wrap = false;
        (details.LevelName, details.LevelValue) = StatRow(info, "Level", 0, InkPalette.Lilac);
        (details.AtkName, details.AtkValue) = StatRow(info, "Atk", 1, InkPalette.Red);
        (details.DefName, details.DefValue) = StatRow(info, "Def", 2, InkPalette.Blue);
        (details.HpName, details.HpValue) = StatRow(info, "Hp", 3, InkPalette.Green);
    }

    private static (Label Name, Label Value) StatRow(SceneObject info, string stat, int row, Color accent)
    {
        var size = new Vector2(DetailsWidth, 38f);
        // Rows start at 64, below the 58 high name, and repeat every 40, leaving gaps of 2. Row 3
        // starts at 184 and ends at 222, inside the 236 high info box.
        var pill = UiBuilder.Placed(info, $"{stat}Row", Vector2.Zero, size, new Vector2(0f, 64f + row * 40f));
        UiBuilder.AddImage(pill, CatalogPanelArt.StatPill(size));
        UiBuilder.AddImage(UiBuilder.Placed(pill, "Dot", new Vector2(0f, 0.5f), new Vector2(14f, 14f), new Vector2(14f, 0f)),
            new Sprite("StatDot", 14f, 14f).Circle(new Vector2(7f), 6f, accent, InkPalette.Outline, 2f));
        var name = UiBuilder.AddLabel(UiBuilder.Stretched(pill, $"{stat}Name", 38f, 2f, 110f, 2f), "", 26f, InkPalette.Paper, TextAnchor.MiddleLeft);
        name.BestFit = true;
        name.Wrap = false;
        var value = UiBuilder.AddLabel(UiBuilder.Stretched(pill, $"{stat}Value", 200f, 2f, 16f, 2f), "", 28f, InkPalette.Sunlight, TextAnchor.MiddleRight, bold: true);
        value.BestFit = true;
        value.Wrap = false;
        return (name, value);
    }

    private static void Buttons(UICatalogPanel panel, SceneObject stage)
    {
        // The last stat row ends at 22 + 222 = 244 on the stage, so this row begins 10 below it.
        // The second row starts 6 under the first (254 + 76 = 330) and ends at 412, within the
        // stage's 424. Equip button, buy button and equipped mark all share the first row, and
        // nothing here chooses between them, so the code driving the panel has to show one at a
        // time.
        var firstRow = new Vector2(DetailsOrigin.X, 254f);
        var secondRow = new Vector2(DetailsOrigin.X, 336f);
        (panel.btnEquipHero, panel.lblEquipHero, _) = LoginPanelArt.CaptionedButton(stage, "BtnEquipHero", Vector2.Zero, ButtonSize, firstRow, InkPalette.GreenGloss, 36f);
        (panel.btnOpenUpgradeHero, panel.lblOpenUpgradeHero, _) =
            LoginPanelArt.CaptionedButton(stage, "BtnOpenUpgradeHero", Vector2.Zero, ButtonSize, secondRow, InkPalette.BlueGloss, 36f);

        (panel.btnBuyHero, panel.lblHeroPrice, _) = LoginPanelArt.CaptionedButton(stage, "BtnBuyHero", Vector2.Zero, ButtonSize, firstRow, InkPalette.GoldGloss, 40f);
        // The price sits right of the currency icon.
        panel.lblHeroPrice.SceneObject.RectTransform!.Stretch(118f, 2f, 24f, 14f);
        panel.lblHeroPrice.Alignment = TextAnchor.MiddleLeft;
        // Both icons take the same spot on the button, so just the one for the hero's currency
        // should be visible.
        panel.imgCoins = CurrencyIcon(panel.btnBuyHero.SceneObject, "ImgCoins", BaseEnums.Currency.Coins);
        panel.imgGems = CurrencyIcon(panel.btnBuyHero.SceneObject, "ImgGems", BaseEnums.Currency.Gems);

        panel.lblEquipped = UiBuilder.Placed(stage, "LblEquipped", Vector2.Zero, ButtonSize, firstRow);
        // The pill is 66 high in a 76 high holder. The tick's offset of -5 and the text's bottom
        // inset of 10 both centre on 33, the middle of the pill, instead of 38.
        UiBuilder.AddImage(panel.lblEquipped, CatalogPanelArt.StatPill(ButtonSize - new Vector2(0f, 10f)));
        UiBuilder.AddImage(UiBuilder.Placed(panel.lblEquipped, "Tick", new Vector2(0f, 0.5f), new Vector2(44f, 44f), new Vector2(20f, -5f)),
            CatalogPanelArt.EquippedBadge(44f));
        panel.lblEquippedText = UiBuilder.AddLabel(UiBuilder.Stretched(panel.lblEquipped, "LblEquippedText", 72f, 0f, 20f, 10f), "", 34f,
            InkPalette.GreenGloss.Top, TextAnchor.MiddleCenter, bold: true);
        panel.lblEquippedText.BestFit = true;
    }

    private static Image CurrencyIcon(SceneObject button, string name, string currency)
    {
        // An id missing from Currencies yields a null sprite, not an exception here, and the image
        // is still created. The icon spans 50 to 108, which leaves 10 before the price label at
        // 118.
        var image = UiBuilder.AddImage(UiBuilder.Placed(button, name, new Vector2(0f, 0.5f), new Vector2(58f, 58f), new Vector2(50f, -6f)),
            Art.ShopArt.Currencies.FirstOrDefault(c => c.Id == currency)?.CurrencyImage);
        // Keeps the icon from taking the pointer, so a click on it still reaches the button.
        image.RaycastTarget = false;
        return image;
    }

    private static void Grid(UICatalogPanel panel, SceneObject root)
    {
        // The stage ends at 128 + 424 = 552, so the cards start at 558 and the viewport is 1130 -
        // 558 = 572 high.
        var top = Top + StageSize.Y + 6f;
        var viewport = UiBuilder.Placed(root, "CardsScrollView", new Vector2(0.5f, 0f), new Vector2(EngineSettings.DesignWidth, Bottom - top), new Vector2(0f, top));
        panel.cardsScrollView = viewport.AddComponent<ScrollView>();
        var content = UiBuilder.Stretched(viewport, "Content");
        var column = content.AddComponent<VerticalLayoutGroup>();
        // The content must grow with its children, since its height against the viewport's is what
        // there is to scroll.
        column.FitToContent = true;
        column.ControlChildCrossSize = true;
        column.Padding = new Thickness(12f, 6f, 12f, 24f);
        column.Spacing = 4f;
        panel.cardsScrollView.Content = content.RectTransform;

        // The column stacks children in the order they are created, so each heading has to be made
        // right before its own cards.
        panel.lblCategoryEmberFall = Heading(content, "LblCategoryEmberFall", InkPalette.Ember);
        panel.CardsContainerEmberFall = Cards(content, "CardsContainerEmberFall");
        panel.lblCategoryStarWarden = Heading(content, "LblCategoryStarWarden", InkPalette.Blue);
        panel.CardsContainerStarWarden = Cards(content, "CardsContainerStarWarden");
    }

    private static Label Heading(SceneObject content, string name, Color accent)
    {
        var size = new Vector2(696f, 56f);
        var heading = UiBuilder.Placed(content, name, Vector2.Zero, size);
        UiBuilder.AddImage(heading, CatalogPanelArt.Heading(size, accent)).RaycastTarget = false;
        var label = UiBuilder.AddLabel(UiBuilder.Stretched(heading, "Text", 24f, 0f, 24f, 0f), "", 34f, InkPalette.Paper, TextAnchor.MiddleLeft, bold: true);
        label.Wrap = false;
        return label;
    }

    private static SceneObject Cards(SceneObject content, string name)
    {
        // The height of 10 is only a start; FitToContent sizes the container once cards are added.
        var container = UiBuilder.Placed(content, name, Vector2.Zero, new Vector2(696f, 10f));
        var grid = container.AddComponent<GridLayoutGroup>();
        grid.CellSize = HeroCardLayout.CardSize;
        // Three gaps of 14 leave 654 of the 696 width, so a card wider than 163.5 would overflow
        // four columns.
        grid.Columns = 4;
        grid.Spacing = CardGap;
        grid.FitToContent = true;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Padding = new Thickness(0f, 10f, 0f, 10f);
        return container;
    }
}
