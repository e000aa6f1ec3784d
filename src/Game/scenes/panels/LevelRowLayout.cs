/*
 * Turns an empty object into a level row and records its changeable parts in a
 * LevelListElementPrefab on that object. LevelSelectionPanelLayout wraps Build in the template
 * from which the list's rows are copied. The first Build creates the shared Pictures, and later
 * ones reuse them. Name, level and portraits hold blanks or placeholders until other code fills
 * the row, and the locked cover comes last so that it lies over everything else.
 */
using System.Numerics;
using Inkbrawl.Daily;
using Inkbrawl.Engine;
using Inkbrawl.Menus.Levels;
using Inkbrawl.Text;

namespace Inkbrawl.Scenes.Panels;

/// <summary>
/// One level row on a paper plate: the level's name and the enemies' level chip, up to four enemy portraits, and at
/// the right the round fight button or, for a row not yet open, a veil with a padlock. Its pictures are shared by all rows.
/// </summary>
public static class LevelRowLayout
{
    /// <summary>
    /// The width is what the level list leaves free: a well of 684, less insets of 12 and padding
    /// of 4 on both sides, is 652. Change them together, as the plate and veil are drawn at this
    /// size.
    /// </summary>
    public static readonly Vector2 Size = new(652f, 178f);
    private const float PortraitSize = 76f;
    private const float FightSize = 132f;

    /// <summary>
    /// Lazy, so no picture is drawn until a row is first built; all of them are then made together.
    /// </summary>
    private static readonly Lazy<Pictures> SharedPictures = new(() => new Pictures());

    private sealed class Pictures
    {
        public readonly Sprite Plate = MenuArt.RowPlate(Size, InkPalette.Gold);
        /// <summary>
        /// Leaves 4 units bare at each side, 2 at the top and 10 at the bottom.
        /// </summary>
        public readonly Sprite Veil = new Sprite("RowVeil", Size.X, Size.Y).RoundedRect(new Rect(4f, 2f, Size.X - 8f, Size.Y - 12f), 26f,
            InkPalette.Night.WithAlpha(0.42f));
        public readonly Sprite Chip = MenuArt.Tile(new Vector2(140f, 56f), MenuArt.VioletGloss, 20f);
        public readonly Sprite Ring = MenuArt.PortraitRing(PortraitSize);
        public readonly Sprite Placeholder = GamePanelArt.PortraitPlaceholder(PortraitSize - 12f);
        public readonly Sprite Fight = MenuArt.RoundButton(FightSize, InkPalette.GreenGloss);
        public readonly Sprite Swords = MenuArt.SwordsIcon(84f);
        public readonly Sprite FightShine = MenuArt.Shine(new Vector2(FightSize, FightSize + 8f), FightSize / 2f);
        public readonly Sprite Padlock = MenuArt.Padlock(92f);
    }

    public static void Build(SceneObject row)
    {
        var art = SharedPictures.Value;
        row.AddComponent<RectTransform>().Place(Vector2.Zero, Size, Vector2.Zero);
        var widgets = row.AddComponent<LevelListElementPrefab>();
        widgets.ListItem = row;
        widgets.ListItemBackgroundImage = UiBuilder.AddImage(row, art.Plate);

        widgets.LevelName = UiBuilder.AddLabel(UiBuilder.Placed(row, "LevelName", Vector2.Zero, new Vector2(276f, 56f), new Vector2(40f, 14f)), "", 38f,
            InkPalette.Night, TextAnchor.MiddleLeft, bold: true);
        MenuLayout.Fit(widgets.LevelName, 22f).Wrap = false;

        var chip = UiBuilder.Placed(row, "LevelChip", Vector2.Zero, new Vector2(140f, 56f), new Vector2(326f, 14f));
        UiBuilder.AddImage(chip, art.Chip).RaycastTarget = false;
        UiBuilder.AddLabel(UiBuilder.Placed(chip, "Caption", new Vector2(0f, 0.5f), new Vector2(64f, 40f), new Vector2(14f, -5f)),
            TextManager.GetLocalizedTextMain("LEVEL_ENEMY_LEVEL"), 26f, Color.White, TextAnchor.MiddleLeft, bold: true);
        // This box overlaps the caption's by 26 units (52 to 126 against 14 to 78); opposite
        // alignments keep short texts apart.
        widgets.Level = UiBuilder.AddLabel(UiBuilder.Placed(chip, "Level", new Vector2(1f, 0.5f), new Vector2(74f, 40f), new Vector2(-14f, -5f)), "", 30f,
            Color.White, TextAnchor.MiddleRight, bold: true);

        // The prefab has separate fields for each enemy, so the loop collects the pairs here and
        // the assignment after it spreads them out. The length must stay equal to the four pairs
        // named there.
        var slots = new (Image Bg, Image Portrait)[4];
        for (var i = 0; i < slots.Length; i++)
        {
            // Steps of 90 put the portraits at 40, 130, 220 and 310. The last ends at 386, clear
            // of the fight button, which starts at 652 - 28 - 132 = 492.
            var position = new Vector2(40f + i * (PortraitSize + 14f), 80f);
            var bg = MenuLayout.Decoration(row, $"Enemy{i + 1}Bg", Vector2.Zero, new Vector2(PortraitSize, PortraitSize), position, art.Ring);
            // The portrait is 12 smaller than its ring, and the offset of 6 centres it: 6 + 64 + 6
            // = 76.
            var portrait = MenuLayout.Decoration(row, $"Enemy{i + 1}Image", Vector2.Zero, new Vector2(PortraitSize - 12f, PortraitSize - 12f),
                position + new Vector2(6f, 6f), art.Placeholder);
            slots[i] = (bg, portrait);
        }
        ((widgets.Enemy1Bg, widgets.Enemy1Image), (widgets.Enemy2Bg, widgets.Enemy2Image), (widgets.Enemy3Bg, widgets.Enemy3Image),
            (widgets.Enemy4Bg, widgets.Enemy4Image)) = (slots[0], slots[1], slots[2], slots[3]);

        var fight = UiBuilder.Placed(row, "FightButton", new Vector2(1f, 0.5f), new Vector2(FightSize, FightSize), new Vector2(-28f, -5f));
        UiBuilder.AddImage(fight, art.Fight);
        widgets.FightButton = fight.AddComponent<Button>();
        MenuLayout.Decoration(fight, "Icon", MenuLayout.Centre, art.Swords.Bounds.Size, new Vector2(0f, -2f), art.Swords);
        ButtonLook.Add(fight, art.FightShine);

        // Veil and padlock hang under one object, so a single switch shows or hides both. The
        // padlock shares the fight button's anchor and height, and so lies over it.
        widgets.Locked = UiBuilder.Stretched(row, "Locked");
        UiBuilder.AddImage(widgets.Locked, art.Veil).RaycastTarget = false;
        MenuLayout.Decoration(widgets.Locked, "Padlock", new Vector2(1f, 0.5f), art.Padlock.Bounds.Size, new Vector2(-46f, -5f), art.Padlock);
    }
}
