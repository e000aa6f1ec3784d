/*
 * Builds the hero card's object tree in code and offers it as five templates that differ in
 * rarity. Fill sets the templates on the cards manager, and each one carries a callback that runs
 * Build with its rarity as a number. Build hangs the frame, well, name, bar, badges and ring under
 * one root and stores the parts that change in the root's HeroCardPrefab. Texts start empty and
 * the hero's picture unset, so a built card still has to be filled in. The static drawings are
 * lazy: each is made on first use and then reused.
 */
using System.Numerics;
using Inkbrawl.Engine;
using Inkbrawl.Menus.Catalog;

namespace Inkbrawl.Scenes.Panels;

/// <summary>
/// The hero card templates, one per rarity: the frame, the hero's picture in its well, the name plate, the level badge
/// and experience bar of a bought hero, the locked veil of one not bought, the selection ring and the equipped badge.
/// </summary>
public static class HeroCardLayout
{
    public static readonly Vector2 CardSize = new(156f, 214f);
    private const float NameHeight = 38f;
    private const float BadgeSize = 42f;
    private static readonly Vector2 BarSize = new(112f, 14f);

    // Pictures are immutable, so every copy of a card shares one drawing of each.
    private static readonly Lazy<Sprite>[] Frames = Enumerable.Range(0, 5).Select(r => new Lazy<Sprite>(() => CatalogPanelArt.Frame(CardSize, r, NameHeight))).ToArray();
    private static readonly Lazy<Sprite> Selection = new(() => CatalogPanelArt.SelectionGlow(CardSize + new Vector2(16f)));
    private static readonly Lazy<Sprite> Veil = new(() => CatalogPanelArt.LockedVeil(WellSize));
    private static readonly Lazy<Sprite> Badge = new(() => CatalogPanelArt.LevelBadge(BadgeSize));
    private static readonly Lazy<Sprite> Equipped = new(() => CatalogPanelArt.EquippedBadge(34f));
    private static readonly Lazy<Sprite> Track = new(() => GamePanelArt.BarTrack(BarSize));
    private static readonly Lazy<Sprite> ExpFill = new(() => GamePanelArt.BarFill(BarSize, InkPalette.Lilac, Color.FromHex("#5B33D6")));

    /// <summary>
    /// Room left for the picture: 20 off the card's width, and 29 plus the name plate off its
    /// height, so 156 by 214 gives 136 by 147.
    /// </summary>
    private static Vector2 WellSize => new(CardSize.X - 20f, CardSize.Y - 29f - NameHeight);

    /// <summary>Gives the cards manager its five hero card templates.</summary>
    public static void Fill(CardsManager cards)
    {
        cards.commonHeroCardPrefab = Template(CardType.CommonHero);
        cards.uncommonHeroCardPrefab = Template(CardType.UncommonHero);
        cards.rareHeroCardPrefab = Template(CardType.RareHero);
        cards.epicHeroCardPrefab = Template(CardType.EpicHero);
        cards.legendaryHeroCardPrefab = Template(CardType.LegendaryHero);
    }

    /// <summary>
    /// Build uses the rarity's number as an index into the five frames, so the hero values of
    /// CardType must lie within 0 to 4; any other would throw there. CommonHero gives the name
    /// "CommonHeroCard".
    /// </summary>
    private static Template Template(CardType rarity) => new($"{rarity}Card", root => Build(root, (int)rarity));

    private static void Build(SceneObject root, int rarity)
    {
        root.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), CardSize, Vector2.Zero);
        var card = root.AddComponent<HeroCardPrefab>();
        // The frame keeps its raycast target so that a click anywhere on the card can reach the
        // button; the pictures laid over it turn theirs off.
        card.Card = UiBuilder.AddImage(root, Frames[rarity].Value);
        card.SelectCardButton = root.AddComponent<Button>();

        var well = UiBuilder.Placed(root, "Well", new Vector2(0.5f, 0f), WellSize, new Vector2(0f, 10f));
        // With no sprite and a clear colour, the background stays invisible until other code gives
        // it a colour.
        card.HeroBackgroundImage = UiBuilder.AddImage(well, null, Color.Clear);
        card.HeroBackgroundImage.RaycastTarget = false;
        card.HeroImage = UiBuilder.AddImage(UiBuilder.Stretched(well, "HeroImage", 2f, 2f, 2f, 0f), null);
        card.HeroImage.PreserveAspect = true;
        card.HeroImage.KeepsPicture = true;
        card.HeroImage.RaycastTarget = false;
        // Added after the hero's picture so that the veil lies over it, with the text following on
        // top of both.
        card.LockedImage = UiBuilder.AddImage(UiBuilder.Stretched(well, "LockedImage"), Veil.Value);
        card.LockedImage.RaycastTarget = false;
        card.LockedText = UiBuilder.AddLabel(UiBuilder.Placed(well, "LockedText", new Vector2(0.5f, 1f), new Vector2(WellSize.X - 8f, 34f), new Vector2(0f, -10f)),
            "", 24f, InkPalette.Paper, TextAnchor.MiddleCenter, bold: true);
        card.LockedText.BestFit = true;
        card.LockedText.Wrap = false;

        var name = UiBuilder.Placed(root, "HeroName", new Vector2(0.5f, 1f), new Vector2(CardSize.X - 24f, NameHeight - 6f), new Vector2(0f, -16f));
        card.HeroName = UiBuilder.AddLabel(name, "", 24f, InkPalette.Paper, TextAnchor.MiddleCenter, bold: true);
        card.HeroName.BestFit = true;
        card.HeroName.Wrap = false;
        card.HeroName.MinFontSize = 14f;

        card.BarLevelBg = UiBuilder.AddImage(UiBuilder.Placed(root, "BarLevelBg", new Vector2(0.5f, 1f), BarSize, new Vector2(0f, -NameHeight - 14f)), Track.Value);
        card.BarLevelBg.RaycastTarget = false;
        // Anchor, size and offset must match the track's, 38 + 14 = 52 units up from the card's
        // bottom edge. The horizontal fill reveals part of the picture, so progress never resizes
        // the bar.
        card.BarLevel = UiBuilder.AddImage(UiBuilder.Placed(root, "BarLevel", new Vector2(0.5f, 1f), BarSize, new Vector2(0f, -NameHeight - 14f)), ExpFill.Value);
        card.BarLevel.FillMethod = FillMethod.Horizontal;
        card.BarLevel.RaycastTarget = false;

        // The badge and the number are one object, so the badge shows and hides with the level.
        var badge = UiBuilder.Placed(root, "Level", Vector2.Zero, new Vector2(BadgeSize, BadgeSize), new Vector2(2f, 2f));
        UiBuilder.AddImage(badge, Badge.Value).RaycastTarget = false;
        card.Level = UiBuilder.AddLabel(badge, "", 22f, InkPalette.Paper, TextAnchor.MiddleCenter, bold: true);
        card.Level.BestFit = true;
        card.Level.Wrap = false;

        card.EquippedBadge = UiBuilder.Placed(root, "EquippedBadge", new Vector2(1f, 0f), new Vector2(34f, 34f), new Vector2(-6f, 6f));
        UiBuilder.AddImage(card.EquippedBadge, Equipped.Value).RaycastTarget = false;

        // Holds the selection ring, not the equipped badge, which is EquippedBadge above. It is 16
        // larger than the card both ways, so the centred ring reaches 8 units past each edge.
        card.Equipped = UiBuilder.Placed(root, "Equipped", new Vector2(0.5f, 0.5f), CardSize + new Vector2(16f), Vector2.Zero);
        UiBuilder.AddImage(card.Equipped, Selection.Value).RaycastTarget = false;
    }
}
