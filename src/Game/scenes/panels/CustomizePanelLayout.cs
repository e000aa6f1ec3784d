/*
 * Builds the hero customisation panel as a tree of scene objects and hands back its
 * UICustomizePanel with the widget references filled in. Build makes the click shield, the card
 * and the back button, then calls one builder for each of the three blocks, passing the block's
 * distance from the card's top. Those builders attach a component to their block, store the
 * widgets in its fields and return it for the panel to keep. Block, Text and Icon are the shared
 * helpers beneath them. Apart from the +1 and +5 captions, the labels made here start empty, and
 * no click handler is attached here.
 */
using System.Numerics;
using Inkbrawl.App.Panels;
using Inkbrawl.Art;
using Inkbrawl.Backend;
using Inkbrawl.Engine;
using Inkbrawl.Match.Animators;
using Inkbrawl.Menus.Customize;
using static global::Inkbrawl.Scenes.InkPalette;

namespace Inkbrawl.Scenes.Panels;

/// <summary>
/// The hero customisation over the catalog: a paper card with its title bar and close badge, and three blocks on it,
/// the level (one and five levels), the four talents and the aura skin.
/// </summary>
public static class CustomizePanelLayout
{
    /// <summary>
    /// Leaves a 30 unit margin on both sides of the blocks, since (700 − 640) / 2 = 30.
    /// </summary>
    private static readonly Vector2 CardSize = new(700f, 1124f);
    private const float BlockWidth = 640f;
    /// <summary>
    /// The distance from one talent row to the next, gap included: a row draws its well 8 shorter,
    /// at 104.
    /// </summary>
    private const float TalentRowHeight = 112f;
    private static readonly Color Ink = Night;
    private static readonly Color Gain = Color.FromHex("#178A52");

    /// <summary>
    /// Assembles the whole panel under the parent and returns it active, with its three block
    /// components already assigned.
    /// </summary>
    public static UICustomizePanel Build(SceneObject parent)
    {
        var root = UiBuilder.Stretched(parent, "CustomizePanel");
        // The root stays inactive while components are added and their fields assigned, and is
        // switched on just before returning, so the panel is never active with half its references
        // missing. Keep new widgets between the two SetActive calls.
        root.SetActive(false);
        var panel = root.AddComponent<UICustomizePanel>();
        panel.modalBackground = LoginPanelArt.ClickShield(root, "ModalBackground");
        panel.modalCustomize = UiBuilder.Placed(root, "ModalCustomize", new Vector2(0.5f, 0f), CardSize, new Vector2(0f, 138f));
        var frame = ModalFrameLayout.Build<ModalBaseNoClose>(panel.modalCustomize, CardSize, 88f, BlueGloss, titleInset: 96f, titleSize: 46f);
        panel.titleBar = frame.titlebar!.SceneObject;
        panel.lblTitle = frame.title!;
        // Anchored to the middle of the title bar's right end, so the badge follows the bar's
        // width. With its offset it takes up 72 + 10 = 82 units there.
        var back = UiBuilder.Placed(panel.titleBar, "BtnBack", new Vector2(1f, 0.5f), new Vector2(72f, 72f), new Vector2(-10f, 0f));
        UiBuilder.AddImage(back, LoginPanelArt.CloseBadge(72f));
        panel.btnBack = back.AddComponent<Button>();

        // The three offsets are set by hand and depend on the block heights. The level block
        // covers 126 to 418, the talents 436 to 884 and the skin 904 to 1084, which leaves 40
        // units of the 1124 high card. Making a block taller means moving those below it and
        // perhaps enlarging CardSize.
        panel.levelForUpgrade = LevelBlock(panel.modalCustomize, 126f);
        panel.talentsForUpgrade = TalentBlock(panel.modalCustomize, 436f);
        panel.skinsForUpgrade = SkinBlock(panel.modalCustomize, 904f);
        root.SetActive(true);
        return panel;
    }

    /// <summary>
    /// Places a block centred across the card with its top edge y units down. The well is drawn at
    /// exactly the block's size, and it ignores the pointer so that it doesn't catch clicks itself.
    /// </summary>
    private static SceneObject Block(SceneObject card, string name, float y, float height)
    {
        var size = new Vector2(BlockWidth, height);
        var block = UiBuilder.Placed(card, name, new Vector2(0.5f, 0f), size, new Vector2(0f, y));
        UiBuilder.AddImage(block, CustomizePanelArt.Well(size)).RaycastTarget = false;
        return block;
    }

    /// <summary>
    /// Makes an empty one-line label whose position is its top left corner, measured from the
    /// parent's top left. With wrapping off and best fit on, a long translation or number shrinks,
    /// down to size 14, instead of breaking onto a second line.
    /// </summary>
    private static Label Text(SceneObject parent, string name, Vector2 position, Vector2 size, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleLeft, bool bold = false)
    {
        var label = UiBuilder.AddLabel(UiBuilder.Placed(parent, name, Vector2.Zero, size, position), "", fontSize, color, alignment, bold);
        label.BestFit = true;
        label.Wrap = false;
        label.MinFontSize = 14f;
        return label;
    }

    /// <summary>
    /// Looks the picture up by currency id, so the order of ShopArt.Currencies doesn't matter here.
    /// An id with no match gives a null sprite rather than an exception. The icon ignores the
    /// pointer, so it doesn't take the click when it lies on a button.
    /// </summary>
    private static Image Icon(SceneObject parent, string name, string currency, Vector2 position, float size)
    {
        var image = UiBuilder.AddImage(UiBuilder.Placed(parent, name, Vector2.Zero, new Vector2(size, size), position),
            ShopArt.Currencies.FirstOrDefault(c => c.Id == currency)?.CurrencyImage);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Puts the medal and the level gain on the left, the three stat rows on the right from x =
    /// 330, and the two upgrade buttons with their prices below.
    /// </summary>
    private static LevelForUpgrade LevelBlock(SceneObject card, float y)
    {
        var block = Block(card, "LevelForUpgrade", y, 292f);
        var level = block.AddComponent<LevelForUpgrade>();
        var medal = UiBuilder.Placed(block, "Medal", Vector2.Zero, new Vector2(110f, 110f), new Vector2(18f, 14f));
        UiBuilder.AddImage(medal, CustomizePanelArt.LevelMedal(110f)).RaycastTarget = false;
        level.Level = UiBuilder.AddLabel(UiBuilder.Stretched(medal, "Level", 24f, 24f, 24f, 24f), "", 40f, Paper, TextAnchor.MiddleCenter, bold: true);
        level.Level.BestFit = true;
        level.Level.Wrap = false;
        level.LevelIncreaseTitle = Text(block, "LevelIncreaseTitle", new Vector2(138f, 24f), new Vector2(180f, 40f), 30f, Ink, bold: true);
        level.LevelIncreaseValue = Text(block, "LevelIncreaseValue", new Vector2(138f, 66f), new Vector2(180f, 40f), 34f, Gain, bold: true);

        (level.HpName, level.HpValue, level.HpIncrease) = StatRow(block, "Hp", 0, Green);
        (level.AtkName, level.AtkValue, level.AtkIncrease) = StatRow(block, "Atk", 1, Red);
        (level.DefName, level.DefValue, level.DefIncrease) = StatRow(block, "Def", 2, Blue);

        (level.UpgradeButton, level.CostUpgrade) = LevelButton(block, "UpgradeButton", "+1", 20f);
        (level.UpgradeFiveLevelsButton, level.CostUpgradeFiveLevels) = LevelButton(block, "UpgradeFiveLevelsButton", "+5", 330f);
        return level;
    }

    /// <summary>
    /// Builds one line of the stat table and returns its labels in the order LevelBlock unpacks
    /// them. All three are of type Label, so a swapped order would compile and show the numbers in
    /// the wrong columns.
    /// </summary>
    private static (Label Name, Label Value, Label Increase) StatRow(SceneObject block, string stat, int row, Color accent)
    {
        // Rows are 36 apart, so rows 0, 1 and 2 start at 16, 52 and 88. The last ends at 124,
        // above the buttons at 142. The dot is 16 high and sits 10 lower, which centres it in the
        // row: 10 + 8 = 18.
        var top = 16f + row * 36f;
        UiBuilder.AddImage(UiBuilder.Placed(block, $"{stat}Dot", Vector2.Zero, new Vector2(16f, 16f), new Vector2(330f, top + 10f)),
            new Sprite("StatDot", 16f, 16f).Circle(new Vector2(8f), 7f, accent, Outline, 2f)).RaycastTarget = false;
        var name = Text(block, $"{stat}Name", new Vector2(354f, top), new Vector2(120f, 36f), 26f, Plum);
        var value = Text(block, $"{stat}Value", new Vector2(474f, top), new Vector2(72f, 36f), 28f, Ink, TextAnchor.MiddleRight, bold: true);
        var increase = Text(block, $"{stat}Increase", new Vector2(552f, top), new Vector2(76f, 36f), 26f, Gain, bold: true);
        return (name, value, increase);
    }

    // A level button with its caption, and the price under it (the price stays when the button goes, at level 99).
    private static (Button Button, Label Cost) LevelButton(SceneObject block, string name, string caption, float x)
    {
        // Two buttons 290 wide at x = 20 and x = 330 leave 20 units at both edges and between them
        // in the 640 wide block.
        var (button, label, _) = LoginPanelArt.CaptionedButton(block, name, Vector2.Zero, new Vector2(290f, 84f), new Vector2(x, 142f), GreenGloss, 44f);
        label.Text = caption;
        // The price is a child of the block, not of the button, so hiding the button leaves it in
        // place. It spans 230 to 280, just under the button, which ends at 226.
        var chip = UiBuilder.Placed(block, $"{name}Cost", Vector2.Zero, new Vector2(290f, 50f), new Vector2(x, 230f));
        var cost = Text(chip, "Cost", new Vector2(0f, 0f), new Vector2(290f, 50f), 34f, Ink, TextAnchor.MiddleCenter, bold: true);
        // The coin sits left of the number; both hide with the number.
        var coin = Icon(cost.SceneObject, "Coin", BaseEnums.Currency.Coins, new Vector2(50f, 4f), 42f);
        coin.SceneObject.RectTransform!.SetAnchor(Vector2.Zero);
        return (button, cost);
    }

    /// <summary>
    /// The holder has no well of its own, as the rows draw theirs. Its height is four row pitches,
    /// 4 × 112 = 448, so a fifth talent needs a taller holder and a lower skin block.
    /// </summary>
    private static TalentsForUpgrade TalentBlock(SceneObject card, float y)
    {
        var holder = UiBuilder.Placed(card, "TalentsForUpgrade", new Vector2(0.5f, 0f), new Vector2(BlockWidth, TalentRowHeight * 4f), new Vector2(0f, y));
        var talents = holder.AddComponent<TalentsForUpgrade>();
        talents.NormAtkDmg = TalentRow(holder, "NormAtkDmg", 0);
        talents.SpecAtkDmg = TalentRow(holder, "SpecAtkDmg", 1);
        talents.CritChance = TalentRow(holder, "CritChance", 2);
        talents.SpellRegen = TalentRow(holder, "SpellRegen", 3);
        return talents;
    }

    /// <summary>
    /// Builds one talent's row and collects its widgets in a TalentWidgets. The talent's name
    /// prefixes the child objects' names, which keeps them distinct between rows.
    /// </summary>
    private static TalentWidgets TalentRow(SceneObject holder, string talent, int row)
    {
        var size = new Vector2(BlockWidth, TalentRowHeight - 8f);
        // Row 2, for example, starts at 2 × 112 = 224 and ends at 328, 8 units before row 3 at
        // 336.
        var well = UiBuilder.Placed(holder, talent, Vector2.Zero, size, new Vector2(0f, row * TalentRowHeight));
        UiBuilder.AddImage(well, CustomizePanelArt.Well(size)).RaycastTarget = false;
        var widgets = new TalentWidgets
        {
            Name = Text(well, $"{talent}Name", new Vector2(22f, 8f), new Vector2(290f, 40f), 30f, Ink, bold: true),
            Level = Text(well, $"{talent}Level", new Vector2(22f, 54f), new Vector2(92f, 36f), 24f, Plum),
            LevelValue = Text(well, $"{talent}LevelValue", new Vector2(114f, 54f), new Vector2(74f, 36f), 26f, Ink, bold: true),
            Bonus = Text(well, $"{talent}Bonus", new Vector2(196f, 54f), new Vector2(80f, 36f), 24f, Plum),
            BonusValue = Text(well, $"{talent}BonusValue", new Vector2(276f, 54f), new Vector2(84f, 36f), 26f, Ink, bold: true),
            BonusIncrease = Text(well, $"{talent}BonusIncrease", new Vector2(330f, 10f), new Vector2(120f, 40f), 28f, Gain, TextAnchor.MiddleCenter, bold: true),
        };
        var (button, cost, _) = LoginPanelArt.CaptionedButton(well, $"{talent}UpgradeButton", Vector2.Zero, new Vector2(170f, 80f), new Vector2(456f, 12f), GoldGloss, 32f);
        widgets.UpgradeButton = button;
        widgets.Cost = cost;
        // Insets the price 62 from the button's left, clear of the currency icon, which spans 12
        // to 56.
        cost.SceneObject.RectTransform!.Stretch(62f, 2f, 14f, 14f);
        // Coins and gems occupy the same spot on the button, so one of them has to be hidden for
        // the other to be seen properly.
        widgets.Coins = Icon(button.SceneObject, $"{talent}Coins", BaseEnums.Currency.Coins, new Vector2(12f, 14f), 44f);
        widgets.Gems = Icon(button.SceneObject, $"{talent}Gems", BaseEnums.Currency.Gems, new Vector2(12f, 14f), 44f);
        return widgets;
    }

    /// <summary>
    /// Lays the aura's picture, its description and the purchase area side by side, all centred on
    /// y = 90, the middle of the 180 high block.
    /// </summary>
    private static SkinsForUpgrade SkinBlock(SceneObject card, float y)
    {
        var block = Block(card, "SkinsForUpgrade", y, 180f);
        var skins = block.AddComponent<SkinsForUpgrade>();
        skins.AuraEffectImage = UiBuilder.AddImage(UiBuilder.Placed(block, "AuraEffectImage", Vector2.Zero, new Vector2(140f, 140f), new Vector2(16f, 20f)),
            CustomizePanelArt.Aura(140f));
        skins.AuraEffectImage.RaycastTarget = false;
        // Made without the Text helper because the description may run over several lines:
        // wrapping is left as it is, and the text can still shrink to 14.
        var description = UiBuilder.Placed(block, "AuraEffectDescription", Vector2.Zero, new Vector2(270f, 150f), new Vector2(166f, 15f));
        skins.AuraEffectDescription = UiBuilder.AddLabel(description, "", 26f, Ink, TextAnchor.MiddleLeft);
        skins.AuraEffectDescription.BestFit = true;
        skins.AuraEffectDescription.MinFontSize = 14f;

        var (button, cost, _) = LoginPanelArt.CaptionedButton(block, "AuraEffectBuyButton", Vector2.Zero, new Vector2(180f, 84f), new Vector2(446f, 48f), GoldGloss, 32f);
        skins.AuraEffectBuyButton = button;
        skins.AuraEffectCost = cost;
        cost.SceneObject.RectTransform!.Stretch(66f, 2f, 14f, 14f);
        skins.AuraEffectCurrency = Icon(button.SceneObject, "AuraEffectCurrency", BaseEnums.Currency.Gems, new Vector2(14f, 16f), 44f);
        // Shares the buy button's column, x 446 to 626, and its centre line, so the two overlap if
        // both are visible.
        skins.AuraEffectOwned = Text(block, "AuraEffectOwned", new Vector2(446f, 58f), new Vector2(180f, 64f), 34f, Gain, TextAnchor.MiddleCenter, bold: true);
        return skins;
    }
}
