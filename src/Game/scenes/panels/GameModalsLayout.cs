/*
 * Builds the match's four modal windows and stores them in the fields of the UIGamePanel it is
 * given. Build hands the panel's modal area to one builder per window. Each builder gets a
 * full-area window with a shade and a card from Window, puts the modal component on the window,
 * fills the card and records the labels and buttons in the component's fields. The windows are
 * left inactive and their labels empty, so other code has to supply the text and open them.
 * Children added later draw over earlier ones, which is why frames come first and effect areas
 * last.
 */
using System.Numerics;
using Inkbrawl.App.Panels;
using Inkbrawl.Engine;
using Inkbrawl.Match.Cues;
using Inkbrawl.Match.Panel;
using Inkbrawl.Menus.Catalog;

namespace Inkbrawl.Scenes.Panels;

/// <summary>The match's windows in the game panel's modal area: the rules, the pause, the end of the match and a win the server did not get.</summary>
public static class GameModalsLayout
{
    /// <summary>
    /// Shared by the frames and the reward burst area, so the burst area stays as tall as the title
    /// bar.
    /// </summary>
    private const float TitleBarHeight = 100f;
    /// <summary>
    /// Offsets from this anchor are positive to go down into the card. The anchor is also the box's
    /// own reference point, so an offset of 150 puts the box's top edge 150 below the card's.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 0f);
    /// <summary>
    /// Offsets from this anchor are negative to go up: -60 leaves 60 between the box's lower edge
    /// and the card's.
    /// </summary>
    private static readonly Vector2 Bottom = new(0.5f, 1f);
    /// <summary>
    /// Used with VideoButtonSize for both the video button and the notice that covers it, so the
    /// two cannot drift apart.
    /// </summary>
    private static readonly Vector2 VideoButtonAt = new(0f, 520f);
    private static readonly Vector2 VideoButtonSize = new(520f, 112f);

    /// <summary>
    /// The panel's modalArea must already be set, since every window becomes its child.
    /// </summary>
    public static void Build(UIGamePanel panel)
    {
        panel.gameRulesModal = Rules(panel.modalArea);
        panel.gamePausedModal = Paused(panel.modalArea);
        panel.gameFinishedModal = Finished(panel.modalArea);
        panel.gameWonFailedModal = WonFailed(panel.modalArea);
    }

    private static UIGameRulesModal Rules(SceneObject area)
    {
        var size = new Vector2(640f, 820f);
        var (window, card) = Window(area, "GameRulesModal", size);
        var modal = window.AddComponent<UIGameRulesModal>();
        modal.modalGameRules = Frame(card, "Frame", size, InkPalette.BlueGloss);
        // The insets are left, top, right and bottom. On the 640 by 820 card they leave a text box
        // of 540 by 340, from y 150, below the title bar, to y 490, above the symbol row that
        // starts at 526.
        modal.lblGameRules = UiBuilder.AddLabel(UiBuilder.Stretched(card, "LblGameRules", 50f, 150f, 50f, 330f), "", 34f, InkPalette.Night, TextAnchor.MiddleCenter);
        modal.lblGameRules.LineSpacing = 1.2f;
        modal.lblGameRules.BestFit = true;
        SymbolRow(card);
        modal.btnStartGame = IconButton(card, "BtnStartGame", new Vector2(0f, -60f), new Vector2(380f, 120f), InkPalette.GreenGloss,
            GameModalArt.PlayIcon(90f));
        window.SetActive(false);
        return modal;
    }

    // The four colour buttons in small, a reminder that each symbol has its own button.
    private static void SymbolRow(SceneObject card)
    {
        var size = new Vector2(116f, 84f);
        // The loop index serves as the ColorType value and as the palette index, so both must keep
        // the same order, counted from 0.
        for (var i = 0; i < 4; i++)
        {
            var type = (ColorType)i;
            // Subtracting 1.5 centres four chips: the offsets are -198, -66, 66 and 198. Chips 116
            // wide at a step of 132 leave gaps of 16.
            var chip = UiBuilder.Placed(card, "Symbol" + (i + 1), Bottom, size, new Vector2((i - 1.5f) * 132f, -210f));
            UiBuilder.AddImage(chip, GamePanelArt.ColorButton(size, ColorSequence.InkPalette[i])).RaycastTarget = false;
            // The small upward shift follows the button's face, which ColorButton draws above the
            // middle of the sprite to leave room for the shadow below.
            var symbol = UiBuilder.AddImage(GamePanelLayout.Centred(chip, "Symbol", new Vector2(0f, -5f), new Vector2(56f, 56f), local: true), CueSymbols.For(type));
            symbol.PreserveAspect = true;
            symbol.RaycastTarget = false;
        }
    }

    private static UIGamePausedModal Paused(SceneObject area)
    {
        var size = new Vector2(580f, 640f);
        var (window, card) = Window(area, "GamePausedModal", size);
        var modal = window.AddComponent<UIGamePausedModal>();
        modal.modalGamePaused = Frame(card, "Frame", size, InkPalette.BlueGloss);
        var buttonSize = new Vector2(440f, 112f);
        // The three buttons are 140 apart and 112 high, which leaves gaps of 28. The last one ends
        // at 562 on the 640 high card, so a fourth would need a taller card.
        modal.btnResumeGame = Captioned(card, "BtnResumeGame", new Vector2(0f, 170f), buttonSize, InkPalette.GreenGloss, GameModalArt.PlayIcon(64f),
            out modal.lblResumeGame, fromTop: true);
        modal.btnPauseCatalog = Captioned(card, "BtnPauseCatalog", new Vector2(0f, 310f), buttonSize, InkPalette.BlueGloss, GameModalArt.CatalogIcon(64f),
            out modal.lblPauseCatalog, fromTop: true);
        modal.btnPauseHome = Captioned(card, "BtnPauseHome", new Vector2(0f, 450f), buttonSize, InkPalette.GoldGloss, GameModalArt.HomeIcon(64f),
            out modal.lblPauseHome, fromTop: true);
        window.SetActive(false);
        return modal;
    }

    private static UIGameFinishedModal Finished(SceneObject area)
    {
        var size = new Vector2(640f, 880f);
        var (window, card) = Window(area, "GameFinishedModal", size);
        var modal = window.AddComponent<UIGameFinishedModal>();
        // Both faces lie on the same card at the same size, and one of them is meant to show at a
        // time. The rewards and buttons belong to the card and not to a face, so they serve both
        // outcomes and draw over either frame.
        modal.modalVictory = Frame(card, "Victory", size, InkPalette.GoldGloss);
        modal.modalDefeat = Frame(card, "Defeat", size, InkPalette.RedGloss);

        Rewards(card, modal);
        modal.btnWatchAdsForMoreCoins = Captioned(card, "BtnWatchAdsForMoreCoins", VideoButtonAt, VideoButtonSize, InkPalette.BlueGloss,
            GameModalArt.VideoIcon(64f), out modal.lblWatchAdsForMoreCoins, fromTop: true);

        // This label and the catalog button take the space of the rewards and the video button:
        // the label covers 170 to 370 and the button 420 to 540, against 150 to 450 and 520 to
        // 632. Showing both sets at once would make them overlap.
        modal.lblGoToCatalog = UiBuilder.AddLabel(UiBuilder.Placed(card, "LblGoToCatalog", Top, new Vector2(540f, 200f), new Vector2(0f, 170f)),
            "", 36f, InkPalette.Night, TextAnchor.MiddleCenter);
        modal.lblGoToCatalog.LineSpacing = 1.2f;
        modal.lblGoToCatalog.BestFit = true;
        modal.btnCatalog = IconButton(card, "BtnCatalog", new Vector2(0f, 420f), new Vector2(440f, 120f), InkPalette.BlueGloss,
            GameModalArt.CatalogIcon(90f), fromTop: true);

        // A row that closes up when the next-level button is hidden (defeat), so the others stay centred.
        var round = new Vector2(150f, 150f);
        // The row is 560 wide. Three buttons of 150 with two gaps of 30 need 510, and two buttons
        // need 330.
        var row = UiBuilder.Placed(card, "Buttons", Bottom, new Vector2(size.X - 80f, round.Y), new Vector2(0f, -60f));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 30f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // The layout group positions the row's children, so these three buttons pass a zero
        // position.
        modal.btnHome = IconButton(row, "BtnHome", Vector2.Zero, round, InkPalette.GoldGloss, GameModalArt.HomeIcon(84f));
        modal.btnRetryLevel = IconButton(row, "BtnRetryLevel", Vector2.Zero, round, InkPalette.BlueGloss, GameModalArt.RetryIcon(84f));
        modal.btnGoToNextLevel = IconButton(row, "BtnGoToNextLevel", Vector2.Zero, round, InkPalette.GreenGloss, GameModalArt.NextIcon(84f));
        EffectAreas(card, modal, size.X);
        window.SetActive(false);
        return modal;
    }

    // Built last so their animations draw over the card; both keep clear of the reward rows, so the amounts stay readable.
    private static void EffectAreas(SceneObject card, UIGameFinishedModal modal, float cardWidth)
    {
        // A burst plays about its area's pivot, here the middle of the card's top edge, and fans out above the card.
        modal.rewardBurstArea = UiBuilder.Placed(card, "RewardBurstArea", Top, new Vector2(cardWidth, TitleBarHeight));
        // The no-video notice answers the video button, so it covers that button while it stays.
        modal.adNotReadyArea = UiBuilder.Placed(card, "AdNotReadyArea", Top, VideoButtonSize, VideoButtonAt);
    }

    private static UIGameWonFailedModal WonFailed(SceneObject area)
    {
        var size = new Vector2(580f, 560f);
        var (window, card) = Window(area, "GameWonFailedModal", size);
        var modal = window.AddComponent<UIGameWonFailedModal>();
        modal.modalGameWonFailed = Frame(card, "Frame", size, InkPalette.RedGloss);
        // The insets leave a box 170 high on the 560 high card, ending 40 above the buttons, whose
        // top edge is at 350.
        modal.lblError = UiBuilder.AddLabel(UiBuilder.Stretched(card, "LblError", 50f, 140f, 50f, 250f), "", 40f, InkPalette.Night, TextAnchor.MiddleCenter);
        modal.lblError.BestFit = true;
        var round = new Vector2(150f, 150f);
        // Offsets of 95 either way put the two 150 wide buttons 40 apart, evenly about the card's
        // middle. No layout group is used here, so hiding one would leave the other off centre.
        modal.btnHome = IconButton(card, "BtnHome", new Vector2(-95f, -60f), round, InkPalette.GoldGloss, GameModalArt.HomeIcon(84f));
        modal.btnRetryGameWon = IconButton(card, "BtnRetryGameWon", new Vector2(95f, -60f), round, InkPalette.GreenGloss, GameModalArt.RetryIcon(84f));
        window.SetActive(false);
        return modal;
    }

    private static void Rewards(SceneObject card, UIGameFinishedModal modal)
    {
        var size = new Vector2(540f, 300f);
        // Everything about rewards is a child of this holder, so switching it off hides the well,
        // the title and the amounts together.
        modal.layRewards = UiBuilder.Placed(card, "LayRewards", Top, size, new Vector2(0f, 150f));
        UiBuilder.AddImage(modal.layRewards, GameModalArt.RewardsWell(size)).RaycastTarget = false;
        modal.lblRewardsTitle = UiBuilder.AddLabel(UiBuilder.Placed(modal.layRewards, "LblRewardsTitle", Top, new Vector2(480f, 60f), new Vector2(0f, 16f)),
            "", 38f, InkPalette.Dusk, TextAnchor.MiddleCenter, bold: true);
        modal.lblGainedExp = RewardRow(modal.layRewards, "Exp", 96f, GameModalArt.ExpIcon(76f));
        modal.lblGainedCoins = RewardRow(modal.layRewards, "Coins", 192f, GameModalArt.CoinIcon(76f));
        // Uses the same y, 192, as the Coins row so that both amounts read as one line. Move them
        // together.
        modal.lblGainedCoinsWithAds = UiBuilder.AddLabel(UiBuilder.Placed(modal.layRewards, "LblGainedCoinsWithAds", Top, new Vector2(160f, 76f),
            new Vector2(170f, 192f)), "", 44f, InkPalette.GreenGloss.Bottom, TextAnchor.MiddleLeft, bold: true);
    }

    /// <summary>
    /// Builds one icon and amount pair and returns the amount's label. The name goes into both
    /// object names: "Exp" gives "ExpIcon" and "LblGainedExp". The icon ends 92 left of the middle
    /// and the label starts 80 left of it, a gap of 12.
    /// </summary>
    private static Label RewardRow(SceneObject parent, string name, float y, Sprite icon)
    {
        UiBuilder.AddImage(UiBuilder.Placed(parent, name + "Icon", Top, new Vector2(76f, 76f), new Vector2(-130f, y)), icon).RaycastTarget = false;
        return UiBuilder.AddLabel(UiBuilder.Placed(parent, "LblGained" + name, Top, new Vector2(200f, 76f), new Vector2(20f, y)),
            "", 52f, InkPalette.Night, TextAnchor.MiddleLeft, bold: true);
    }

    // Each window brings its own shade, so the modal area itself stays see-through when no window is open in it.
    private static (SceneObject Window, SceneObject Card) Window(SceneObject area, string name, Vector2 size)
    {
        var window = UiBuilder.Stretched(area, name);
        // The shade is added before the card, so it lies behind the card and in front of whatever
        // is under the window.
        LoginPanelArt.ClickShield(window, "Shade");
        // The card sits 40 below the middle of the window.
        return (window, UiBuilder.Placed(window, "Card", new Vector2(0.5f, 0.5f), size, new Vector2(0f, 40f)));
    }

    // Each frame sits under a holder named after it, so the two faces of the finished modal stay apart in the tree.
    private static ModalBaseNoClose Frame(SceneObject card, string name, Vector2 size, (Color, Color) ink) =>
        ModalFrameLayout.Build<ModalBaseNoClose>(UiBuilder.Stretched(card, name), size, TitleBarHeight, ink, titleInset: 40f, titleSize: 54f);

    // A pill button with an icon on its left and a caption beside it.
    private static Button Captioned(SceneObject card, string name, Vector2 position, Vector2 size, (Color, Color) ink, Sprite icon, out Label label,
        bool fromTop = false)
    {
        // The flag also decides the sign the position needs: positive from the top, negative from
        // the bottom.
        var holder = UiBuilder.Placed(card, name, fromTop ? Top : Bottom, size, position);
        UiBuilder.AddImage(holder, LoginPanelArt.Button(size, ink));
        var button = holder.AddComponent<Button>();
        // The width is used for both sides, so the icon must be square. With a 64 icon, the icon
        // spans 30 to 94 and the caption starts at 104.
        var iconSize = icon.Bounds.Width;
        UiBuilder.AddImage(UiBuilder.Placed(holder, "Icon", new Vector2(0f, 0.5f), new Vector2(iconSize, iconSize), new Vector2(30f, -6f)), icon)
            .RaycastTarget = false;
        // The lower inset is 12 larger than the upper one, which lifts the caption's centre by 6,
        // level with the icon.
        label = UiBuilder.AddLabel(UiBuilder.Stretched(holder, "Label", iconSize + 40f, 4f, 30f, 16f), "", 40f, Color.White, TextAnchor.MiddleCenter, bold: true);
        label.BestFit = true;
        return button;
    }

    // A button showing only its icon, in the middle.
    private static Button IconButton(SceneObject card, string name, Vector2 position, Vector2 size, (Color, Color) ink, Sprite icon, bool fromTop = false)
    {
        var holder = UiBuilder.Placed(card, name, fromTop ? Top : Bottom, size, position);
        UiBuilder.AddImage(holder, LoginPanelArt.Button(size, ink));
        var button = holder.AddComponent<Button>();
        // The icon keeps its own drawn size whatever the button's size. It takes no pointer hits,
        // so a press on it reaches the button's image beneath.
        UiBuilder.AddImage(GamePanelLayout.Centred(holder, "Icon", new Vector2(0f, -6f), icon.Bounds.Size, local: true), icon).RaycastTarget = false;
        return button;
    }
}
