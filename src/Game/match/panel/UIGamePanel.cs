/*
 * Drives the widgets of the match screen, with its layouts, bars, cue and counters. BuildFields
 * publishes the widget references, InitPanel stores the managers, brings the screen up with its
 * modals closed and starts the game, and ShowGame sets the normal playing layout.
 * ShowFastSpellMode and HideFastSpellMode then swap the colour buttons for the fast-spell button
 * and back, while the Update methods and SetNextColor change single widgets. DisposePanel ends the
 * game and hides the panel.
 */
using Corvane.Utils;
using Inkbrawl.App;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend;
using Inkbrawl.Engine;
using Inkbrawl.Match.Cues;

namespace Inkbrawl.Match.Panel;

/// <summary>
/// The match screen: fighting area, both heroes' bars, the cue, the four colour buttons, combo, fast-spell and
/// special-attack controls, and the three match modals. It only shows what <see cref="MyGameManager"/> tells it.
/// </summary>
public sealed partial class UIGamePanel : BasePanel
{
    public CharactersContainersPrefabs charactersContainersPrefabs = null!;
    public UIGameRulesModal gameRulesModal = null!;
    public UIGamePausedModal gamePausedModal = null!;
    public UIGameFinishedModal gameFinishedModal = null!;
    public UIGameWonFailedModal gameWonFailedModal = null!;
    public SceneObject gamePanelDefault = null!;
    public SceneObject fightingArea = null!;
    public Button btnPause = null!;
    public Image imgColorToGuess1 = null!;
    public Image imgColorToGuess2 = null!;
    public Image imgColorToGuess3 = null!;
    public Image imgColorToGuess4 = null!;
    public Button btnColor1 = null!;
    public Button btnColor2 = null!;
    public Button btnColor3 = null!;
    public Button btnColor4 = null!;
    public SceneObject gameArea = null!;
    public SceneObject modalArea = null!;
    public Image imgPlayerHero = null!;
    public Label lblPlayerHeroName = null!;
    public Image imgPlayerHeroHpBar = null!;
    public Image imgPlayerHeroSpellBar = null!;
    public Image imgEnemyHero = null!;
    public Label lblEnemyHeroName = null!;
    public Image imgEnemyHeroHpBar = null!;
    public Image imgEnemyHeroSpellBar = null!;
    public Image imgComboCounterBg = null!;
    public Image imgComboCounter = null!;
    public Label lblComboCounterNr = null!;
    public Button btnFastSpell = null!;
    public Image imgFastSpellBg = null!;
    public Image imgFastSpellTimer = null!;
    public Button btnExecuteSpecialAttack = null!;
    public Image ImgExecuteSpell = null!;
    public GameManager gameManager = null!;
    public PanelsManager panelsManager = null!;

    /// <summary>
    /// Seconds between the call to ShowFastSpellMode and the change of layout.
    /// </summary>
    private const float FastSpellLayoutDelay = 1.1f;

    /// <summary>
    /// Never null, but its entries are until BuildFields runs; that call replaces the whole object,
    /// so a reference taken earlier keeps its null entries.
    /// </summary>
    public PublicFields Fields { get; private set; } = new();

    /// <summary>
    /// Allocates an array on each read, so it serves only to switch all four images at once; work
    /// on a single cue goes through CueImage.
    /// </summary>
    private Image[] CueImages => [imgColorToGuess1, imgColorToGuess2, imgColorToGuess3, imgColorToGuess4];

    /// <summary>
    /// Must agree with the cases of CueImage and the range check in SetNextColor, which both assume
    /// indexes 0 to 3.
    /// </summary>
    private const int CueCount = 4;

    // Every cue looks its image up by index, so no array is built per tap.
    private Image CueImage(int index) => index switch
    {
        0 => imgColorToGuess1,
        1 => imgColorToGuess2,
        2 => imgColorToGuess3,
        _ => imgColorToGuess4,
    };

    private Button[] ColorButtons => [btnColor1, btnColor2, btnColor3, btnColor4];

    /// <summary>Copies the widgets the controller attaches to; called once the layout has set every reference.</summary>
    public void BuildFields() => Fields = new PublicFields
    {
        GameArea = gameArea,
        ModalArea = modalArea,
        RewardBurstArea = gameFinishedModal.rewardBurstArea,
        AdNotReadyArea = gameFinishedModal.adNotReadyArea,
        FightingArea = fightingArea,
        CharactersContainersPrefabs = charactersContainersPrefabs,
        BtnColor1 = btnColor1,
        BtnColor2 = btnColor2,
        BtnColor3 = btnColor3,
        BtnColor4 = btnColor4,
        BtnPause = btnPause,
        BtnStartGame = gameRulesModal.btnStartGame,
        BtnWatchAdsForMoreCoins = gameFinishedModal.btnWatchAdsForMoreCoins,
        BtnRetryLevel = gameFinishedModal.btnRetryLevel,
        BtnCatalog = gameFinishedModal.btnCatalog,
        BtnGoToNextLevel = gameFinishedModal.btnGoToNextLevel,
        BtnHome = gameFinishedModal.btnHome,
        BtnResumeGame = gamePausedModal.btnResumeGame,
        BtnPauseCatalog = gamePausedModal.btnPauseCatalog,
        BtnPauseHome = gamePausedModal.btnPauseHome,
        BtnRetryGameWon = gameWonFailedModal.btnRetryGameWon,
        BtnGameWonFailedHome = gameWonFailedModal.btnHome,
        BtnFastSpell = btnFastSpell,
        BtnExecuteSpecialAttack = btnExecuteSpecialAttack,
    };

    /// <summary>
    /// Order matters: the managers are stored first because HideAllModals uses the panels manager
    /// to hide the top menu, and the game is started last, when the screen is already in its
    /// opening state.
    /// </summary>
    public void InitPanel(GameManager gameManager, PanelsManager panelsManager, CustomEnums.GameType typeGame)
    {
        this.gameManager = gameManager;
        this.panelsManager = panelsManager;
        panelsManager.ShowThesePanelsOnly([panelsManager.CustomPanels.GamePanel]);
        panelsManager.ShowTheseBackgroundsOnly([panelsManager.Backgrounds.GameBackground]);
        UserInterface.Show(btnPause, true);
        UserInterface.Show(gamePanelDefault, true);
        HideAllModals();
        GameManager.Game.Init(typeGame);
    }

    /// <summary>
    /// Needs an earlier InitPanel, which supplies the panels manager used here.
    /// </summary>
    public void DisposePanel()
    {
        GameManager.Game.Dispose();
        panelsManager.HidePanels([this]);
    }

    /// <summary>
    /// Sets every playing control explicitly, so the result does not depend on the layout left by
    /// the previous match or by fast-spell mode.
    /// </summary>
    public void ShowGame()
    {
        UserInterface.Show(gameArea, true);
        UserInterface.Show(modalArea, false);
        // Hides all four symbols; none is visible until SetNextColor picks one.
        ShowImgColorToGuess(false);
        ShowBtnColor(true);
        ShowComboCounter(true, true);
        ShowBtnFastSpell(false);
        ShowBtnExecuteSpecialAttack(false);
    }

    public void ShowImgColorToGuess(bool show) => UserInterface.Show(CueImages, show);

    public void ShowBtnColor(bool show) => UserInterface.Show(ColorButtons, show);

    /// <summary>
    /// With initValues true the count and its ring return to zero; with false only visibility
    /// changes, which is how the combo survives the switch into and out of fast-spell mode.
    /// </summary>
    public void ShowComboCounter(bool show, bool initValues)
    {
        UserInterface.Show([imgComboCounterBg, imgComboCounter, lblComboCounterNr], show);
        if (initValues)
            UpdateComboCounter(0, 0f);
    }

    public void ShowBtnFastSpell(bool show) => UserInterface.Show([btnFastSpell, imgFastSpellBg, imgFastSpellTimer], show);

    // Called every frame of play: two plain calls, no list of widgets to allocate.
    public void ShowBtnExecuteSpecialAttack(bool show)
    {
        UserInterface.Show(btnExecuteSpecialAttack, show);
        UserInterface.Show(ImgExecuteSpell, show);
    }

    /// <summary>Switches to the fast-spell layout once the start animation has had its time.</summary>
    public void ShowFastSpellMode() => StartRoutine(ShowFastSpellModeAfterDelay());

    /// <summary>
    /// Takes effect at once, unlike the way in. The cue stays hidden until the next SetNextColor,
    /// and the special-attack button returns only if canExecuteSpell is true.
    /// </summary>
    public void HideFastSpellMode(bool canExecuteSpell)
    {
        ShowImgColorToGuess(false);
        ShowBtnColor(true);
        ShowComboCounter(true, false);
        ShowBtnFastSpell(false);
        ShowBtnExecuteSpecialAttack(canExecuteSpell);
    }

    /// <summary>
    /// The percentage is a fraction despite its name: 0.5 fills half the ring, and 50 would count
    /// as full.
    /// </summary>
    public void UpdateComboCounter(int comboCounter, float percentage)
    {
        UserInterface.SetText(lblComboCounterNr, comboCounter.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetFill(imgComboCounter, percentage);
    }

    public void UpdateFastSpellTimer(float percentage) => SetFill(imgFastSpellTimer, percentage);

    /// <summary>Shows only the symbol of the cue's answer, in the cue's ink.</summary>
    public void SetNextColor(NextColor nextColor)
    {
        var index = (int)nextColor.ColorType;
        // An enum variable can hold any integer, and CueImage maps every index it does not list to
        // the fourth image, so a value such as 7 is dropped here and the current cue stays as it
        // is.
        if (index is < 0 or > 3)
            return;
        // Visits all four images, so the symbol of the previous cue is hidden in the same pass;
        // ColorType.Color3 is index 2 and leaves only the third image on.
        for (var i = 0; i < CueCount; i++)
            UserInterface.Show(CueImage(i), i == index);
        // Bytes become fractions: 255 gives 1 and 51 gives 0.2. The divisor must stay a float, as
        // integer division would turn every value below 255 into 0.
        var ink = nextColor.Color;
        UserInterface.SetColor(CueImage(index), ink.R / 255f, ink.G / 255f, ink.B / 255f, ink.A / 255f);
    }

    /// <summary>
    /// Fills the health and spell bars of both heroes; names and portraits are left alone.
    /// </summary>
    public void ResetHeroes()
    {
        foreach (var bar in new[] { imgPlayerHeroHpBar, imgPlayerHeroSpellBar, imgEnemyHeroHpBar, imgEnemyHeroSpellBar })
            SetFill(bar, 1f);
    }

    public void UpdatePlayerHeroHpBar(float fraction) => SetFill(imgPlayerHeroHpBar, fraction);
    public void UpdatePlayerHeroSpellBar(float fraction) => SetFill(imgPlayerHeroSpellBar, fraction);
    public void UpdateEnemyHeroHpBar(float fraction) => SetFill(imgEnemyHeroHpBar, fraction);
    public void UpdateEnemyHeroSpellBar(float fraction) => SetFill(imgEnemyHeroSpellBar, fraction);
    public void UpdatePlayerHeroName(string name) => UserInterface.SetText(lblPlayerHeroName, name);
    public void UpdateEnemyHeroName(string name) => UserInterface.SetText(lblEnemyHeroName, name);
    public void UpdatePlayerHeroImg(Sprite? sprite) => UserInterface.SetImage(imgPlayerHero, sprite);
    public void UpdateEnemyHeroImg(Sprite? sprite) => UserInterface.SetImage(imgEnemyHero, sprite);

    /// <summary>
    /// Until the wait ends the old layout stays up, colour buttons included. The combo is then
    /// shown without a reset, so the player's count carries over.
    /// </summary>
    private System.Collections.IEnumerator ShowFastSpellModeAfterDelay()
    {
        yield return new WaitForSeconds(FastSpellLayoutDelay);
        ShowImgColorToGuess(false);
        ShowBtnColor(false);
        ShowComboCounter(true, false);
        ShowBtnFastSpell(true);
        ShowBtnExecuteSpecialAttack(false);
    }

    // Fills are fractions; anything above 1 is a full bar, and a missing or negative value an empty one.
    private static void SetFill(Image? image, float fraction)
    {
        // The pattern fails for null as well as for a destroyed image, so a late update is
        // ignored. NaN, the result of 0f / 0f, becomes 0; other values go to FillAmount unchanged.
        if (image is { IsDestroyed: false })
            image.FillAmount = float.IsNaN(fraction) ? 0f : fraction;
    }
}
