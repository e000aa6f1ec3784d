/*
 * Builds the whole match screen as a tree of scene objects and returns its UIGamePanel, whose
 * fields point at the pieces that change during play. Build creates the root, then the default
 * view with the fighters' cards, the pause button and the game area, and finally the modal area on
 * top. Its helpers take the panel, read their parent from it and write their results back, so a
 * parent must be assigned before the helper that uses it. Special attack, fast spell and colour
 * buttons share screen space, so what is active decides what the player sees.
 */
using System.Numerics;
using Inkbrawl.Backend.Session;
using Inkbrawl.Engine;
using Inkbrawl.Match.Cues;
using Inkbrawl.Match.Panel;

namespace Inkbrawl.Scenes.Panels;

/// <summary>
/// The match screen, top to bottom: the two fighters' cards with the pause button between them, the fighting area
/// with the cue plate above it, the combo bar, the special-attack button, and the four colour buttons (or, in
/// fast-spell mode, the fast-spell button with its timer). The modal area with its three windows lies over it all.
/// </summary>
public static class GamePanelLayout
{
    /// <summary>
    /// Distance from the top down to the fighters' feet, shared by both sides so they stand on one
    /// line.
    /// </summary>
    private const float GroundY = 872f;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// Used as the anchor for design-surface points, which are measured from the parent's upper
    /// left corner.
    /// </summary>
    private static readonly Vector2 TopLeft = Vector2.Zero;
    /// <summary>
    /// The pivot is at the feet, so a larger size grows upwards and sideways without moving where a
    /// figure stands.
    /// </summary>
    private static readonly Vector2 ContainerSize = new(280f, 420f);

    public static UIGamePanel Build(SceneObject parent)
    {
        var root = UiBuilder.Stretched(parent, "GamePanel");
        var panel = root.AddComponent<UIGamePanel>();
        panel.charactersContainersPrefabs = Containers(root);

        panel.gamePanelDefault = UiBuilder.Stretched(root, "Default");
        panel.fightingArea = UiBuilder.Stretched(panel.gamePanelDefault, "FightingArea");
        FighterCards(panel);
        // The 88 wide button spans 316 to 404, starting just 2 past the player's card, which ends
        // at 314. A wider card or button would make them touch.
        panel.btnPause = IconButton(panel.gamePanelDefault, "BtnPause", new Vector2(360f, 92f), 88f, GamePanelArt.PauseButton(88f));
        InputHint.Add(panel.btnPause.SceneObject, "Esc");

        // Must exist before the five calls below, which all parent their pieces to it.
        panel.gameArea = UiBuilder.Stretched(panel.gamePanelDefault, "GameArea");
        Cue(panel);
        Combo(panel);
        SpecialAttack(panel);
        ColorButtons(panel);
        FastSpell(panel);

        // A child of the root and not of the default view, so hiding that view leaves the modals
        // alone. Being added after it, the area draws over it.
        panel.modalArea = UiBuilder.Stretched(root, "ModalArea");
        GameModalsLayout.Build(panel);
        // The windows inside are inactive too, so showing one takes both this area and the window
        // itself being switched on.
        panel.modalArea.SetActive(false);
        // Comes after every helper and the modals, when the fields they fill are set.
        // MatchControls gets the panel only after this.
        panel.BuildFields();
        root.AddComponent<MatchControls>().panel = panel;
        return panel;
    }

    private static CharactersContainersPrefabs Containers(SceneObject root)
    {
        var containers = root.AddComponent<CharactersContainersPrefabs>();
        // Each template holds a name and a callback that sizes and places the container it is
        // given. The anchors 0.27 and 0.73 mirror each other about the middle.
        containers.Player = FeetContainer("PlayerContainer", new Vector2(0.27f, 0f), new Vector2(0f, GroundY));
        containers.Enemy = FeetContainer("EnemyContainer", new Vector2(0.73f, 0f), new Vector2(0f, GroundY));
        // This one and the next hang from the lower edge of their parent, with the feet 20 above
        // it.
        containers.Catalog = FeetContainer("CatalogContainer", new Vector2(0.5f, 1f), new Vector2(0f, -20f));
        containers.NextComingHero = FeetContainer("NextComingHeroContainer", new Vector2(0.5f, 1f), new Vector2(0f, -20f));
        return containers;
    }

    // A container's pivot, and so its origin, is the bottom middle of its box: where the figure's feet stand.
    private static Template FeetContainer(string name, Vector2 anchor, Vector2 position) =>
        new(name, container => container.AddComponent<RectTransform>().Place(anchor, ContainerSize, position, new Vector2(0.5f, 1f)));

    private static void FighterCards(UIGamePanel panel)
    {
        // The tuple's order is portrait, name, health, spell. Three of the four are Images, so
        // swapping the two bars would still compile.
        var player = FighterCard(panel.gamePanelDefault, "PlayerHero", mirrored: false, new Color(0.31f, 0.64f, 1f));
        (panel.imgPlayerHero, panel.lblPlayerHeroName, panel.imgPlayerHeroHpBar, panel.imgPlayerHeroSpellBar) = player;
        var enemy = FighterCard(panel.gamePanelDefault, "EnemyHero", mirrored: true, GamePanelArt.EnemyHp.Top);
        (panel.imgEnemyHero, panel.lblEnemyHeroName, panel.imgEnemyHeroHpBar, panel.imgEnemyHeroSpellBar) = enemy;
    }

    // The player's card on the left; the enemy's mirrored on the right, its bars emptying towards the middle.
    private static (Image Portrait, Label Name, Image Hp, Image Spell) FighterCard(SceneObject parent, string name, bool mirrored, Color accent)
    {
        var size = new Vector2(300f, 150f);
        var anchor = mirrored ? new Vector2(1f, 0f) : TopLeft;
        var card = UiBuilder.Placed(parent, name, anchor, size, new Vector2(mirrored ? -14f : 14f, 20f));
        UiBuilder.AddImage(card, GamePanelArt.FighterCard(size, mirrored, accent));

        var side = mirrored ? new Vector2(1f, 0.5f) : new Vector2(0f, 0.5f);
        // Turns distances from the card's outer edge into signed offsets: 128 stays 128 for the
        // player and becomes -128 for the enemy.
        var inward = mirrored ? -1f : 1f;
        // A 100 wide portrait 16 from the edge has its centre at 66, where
        // GamePanelArt.FighterCard draws its ring. Change both together.
        var portrait = UiBuilder.AddImage(UiBuilder.Placed(card, "Portrait", side, new Vector2(100f, 100f), new Vector2(16f * inward, 0f)),
            GamePanelArt.PortraitPlaceholder(100f));
        portrait.PreserveAspect = true;

        var textAnchor = mirrored ? new Vector2(1f, 0f) : TopLeft;
        // The text column starts at 128, just past the ring's edge at 122, and ends at 288 on the
        // 300 wide card. Name, health and spell rows start at 16, 64 and 102.
        var label = UiBuilder.AddLabel(UiBuilder.Placed(card, "Name", textAnchor, new Vector2(160f, 40f), new Vector2(128f * inward, 16f)),
            "", 30f, InkPalette.Paper, mirrored ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft, bold: true);
        label.BestFit = true;
        label.Wrap = false;

        var hp = Bar(card, "HpBar", textAnchor, new Vector2(160f, 28f), new Vector2(128f * inward, 64f), mirrored,
            mirrored ? GamePanelArt.EnemyHp : GamePanelArt.HeroHp);
        var spell = Bar(card, "SpellBar", textAnchor, new Vector2(160f, 20f), new Vector2(128f * inward, 102f), mirrored,
            GamePanelArt.Spell);
        return (portrait, label, hp, spell);
    }

    /// <summary>
    /// Returns the fill and not the track, because the fill amount is what shows the value. At a
    /// quarter, 40 of the 160 units stay visible, on the side of the fill origin.
    /// </summary>
    private static Image Bar(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position, bool fromRight, (Color Top, Color Bottom) ink)
    {
        var holder = UiBuilder.Placed(parent, name, anchor, size, position);
        UiBuilder.AddImage(holder, GamePanelArt.BarTrack(size));
        var fill = UiBuilder.AddImage(UiBuilder.Stretched(holder, "Fill"), GamePanelArt.BarFill(size, ink.Top, ink.Bottom));
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = fromRight ? FillOrigin.Right : FillOrigin.Left;
        return fill;
    }

    private static void Cue(UIGamePanel panel)
    {
        var plate = Centred(panel.gameArea, "CuePlate", new Vector2(360f, 330f), new Vector2(230f, 230f));
        UiBuilder.AddImage(plate, GamePanelArt.CuePlate(230f));
        // All four images lie on the same spot and start inactive, so the plate is empty until one
        // is switched on. Any other must be off, or the symbols would overlap.
        Image CueImage(ColorType type)
        {
            var image = UiBuilder.AddImage(Centred(plate, "ImgColorToGuess" + ((int)type + 1), Vector2.Zero, new Vector2(150f, 150f), local: true),
                CueSymbols.For(type));
            image.PreserveAspect = true;
            image.SceneObject.SetActive(false);
            return image;
        }
        panel.imgColorToGuess1 = CueImage(ColorType.Color1);
        panel.imgColorToGuess2 = CueImage(ColorType.Color2);
        panel.imgColorToGuess3 = CueImage(ColorType.Color3);
        panel.imgColorToGuess4 = CueImage(ColorType.Color4);
    }

    private static void Combo(UIGamePanel panel)
    {
        var size = new Vector2(300f, 30f);
        var track = Centred(panel.gameArea, "ComboCounter", new Vector2(390f, 486f), size);
        panel.imgComboCounterBg = UiBuilder.AddImage(track, GamePanelArt.BarTrack(size));
        // The fill is a sibling of the track and not its child, so its centre and size have to be
        // kept equal to the track's by hand.
        panel.imgComboCounter = UiBuilder.AddImage(Centred(panel.gameArea, "ComboFill", new Vector2(390f, 486f), size), GamePanelArt.ComboFill(size));
        panel.imgComboCounter.FillMethod = FillMethod.Horizontal;

        // The badge spans 186 to 258 and so covers the bar's left end, which is at 240.
        var badge = Centred(panel.gameArea, "ComboBadge", new Vector2(222f, 486f), new Vector2(72f, 72f));
        UiBuilder.AddImage(badge, GamePanelArt.ComboBadge(72f));
        panel.lblComboCounterNr = UiBuilder.AddLabel(UiBuilder.Stretched(badge, "LblComboCounterNr", 4f, 4f, 4f, 6f),
            "0", 34f, InkPalette.Night, TextAnchor.MiddleCenter, bold: true);
        panel.lblComboCounterNr.BestFit = true;
    }

    private static void SpecialAttack(UIGamePanel panel)
    {
        var size = new Vector2(360f, 92f);
        // Has the same centre as the fast-spell timer made later, so the two should not show
        // together. It starts hidden.
        var holder = Centred(panel.gameArea, "BtnExecuteSpecialAttack", new Vector2(360f, 930f), size);
        UiBuilder.AddImage(holder, GamePanelArt.SpecialAttackButton(size));
        panel.btnExecuteSpecialAttack = holder.AddComponent<Button>();
        panel.ImgExecuteSpell = UiBuilder.AddImage(Centred(holder, "ImgExecuteSpell", new Vector2(0f, -6f), new Vector2(190f, 66f), local: true),
            GamePanelArt.SpellIcon(new Vector2(190f, 66f)));
        panel.ImgExecuteSpell.RaycastTarget = false;
        InputHint.AddSpaceBar(holder);
        holder.SetActive(false);
    }

    private static void ColorButtons(UIGamePanel panel)
    {
        var size = new Vector2(322f, 136f);
        Button ColorButton(ColorType type, Vector2 centre)
        {
            var holder = Centred(panel.gameArea, "BtnColor" + ((int)type + 1), centre, size);
            // The enum value indexes the palette, and below it the letter keys, so each of those
            // needs an entry for every colour in the same order.
            UiBuilder.AddImage(holder, GamePanelArt.ColorButton(size, ColorSequence.InkPalette[(int)type]));
            var symbol = UiBuilder.AddImage(Centred(holder, "Symbol", new Vector2(0f, -6f), new Vector2(96f, 96f), local: true), CueSymbols.For(type));
            symbol.PreserveAspect = true;
            symbol.RaycastTarget = false;
            var button = holder.AddComponent<Button>();
            var index = (int)type;
            InputHint.Add(holder, $"{index + 1} {MatchControls.LetterKeys[index]}", CueSymbols.For(type));
            return button;
        }
        // The centres are 332 apart across and 148 down, which leaves gaps of 10 and 12 between
        // buttons of 322 by 136.
        panel.btnColor1 = ColorButton(ColorType.Color1, new Vector2(194f, 1048f));
        panel.btnColor2 = ColorButton(ColorType.Color2, new Vector2(526f, 1048f));
        panel.btnColor3 = ColorButton(ColorType.Color3, new Vector2(194f, 1196f));
        panel.btnColor4 = ColorButton(ColorType.Color4, new Vector2(526f, 1196f));
    }

    private static void FastSpell(UIGamePanel panel)
    {
        var size = new Vector2(520f, 30f);
        panel.imgFastSpellBg = UiBuilder.AddImage(Centred(panel.gameArea, "ImgFastSpellBg", new Vector2(360f, 930f), size), GamePanelArt.BarTrack(size));
        panel.imgFastSpellTimer = UiBuilder.AddImage(Centred(panel.gameArea, "ImgFastSpellTimer", new Vector2(360f, 930f), size),
            GamePanelArt.BarFill(size, InkPalette.Gold, InkPalette.Ember));
        panel.imgFastSpellTimer.FillMethod = FillMethod.Horizontal;
        // The point (360, 1122) is the middle of the four colour buttons, so this 290 wide button
        // lies over them and takes their place in fast-spell mode.
        panel.btnFastSpell = IconButton(panel.gameArea, "BtnFastSpell", new Vector2(360f, 1122f), 290f, GamePanelArt.FastSpellButton(290f));
        InputHint.AddSpaceBar(panel.btnFastSpell.SceneObject);
        // Called once the bar, timer and button exist, so that the screen starts out of fast-spell
        // mode.
        panel.ShowBtnFastSpell(false);
    }

    private static Button IconButton(SceneObject parent, string name, Vector2 centre, float size, Sprite sprite)
    {
        var holder = Centred(parent, name, centre, new Vector2(size, size));
        UiBuilder.AddImage(holder, sprite);
        return holder.AddComponent<Button>();
    }

    // A box centred on a design-surface point, or (local) on a point relative to the parent's centre.
    internal static SceneObject Centred(SceneObject parent, string name, Vector2 centre, Vector2 size, bool local = false)
    {
        // The pivot is the box's middle in both cases; only the anchor differs. A 230 box at (360,
        // 330) covers 245 to 475 across and 215 to 445 down, while a local (0, -6) sits 6 above
        // the parent's middle.
        var child = parent.CreateChild(name);
        child.AddComponent<RectTransform>().Place(local ? Centre : TopLeft, size, centre, Centre);
        return child;
    }
}
