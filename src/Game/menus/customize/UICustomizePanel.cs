/*
 * Opens, fills and closes the hero customisation over the catalog. InitPanel publishes the
 * buttons, has the three block components draw themselves, shows the panel and only then starts
 * GameManager.Customize, which attaches the click handlers. After a paid purchase that manager
 * calls UpdatPanelAfterPurchase to redraw the blocks. DisposePanel undoes the opening and is
 * reached both from Back and from the catalog when its screen stops; IsOpen guards both ends.
 */
using Corvane.Utils;
using Inkbrawl.App;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Session.Strings;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;
using Inkbrawl.Menus.Catalog;

namespace Inkbrawl.Menus.Customize;

/// <summary>
/// The hero customisation, opened over the catalog for the selected hero: the level block, the four talents and the
/// aura skin, each filled by its own block component. The scene state stays the catalog's.
/// </summary>
public sealed class UICustomizePanel : BasePanel
{
    public const int MAX_HERO_LEVEL = HeroLimits.MaxHeroLevel;
    public const int MAX_TALENTS_LEVEL = HeroLimits.MaxTalentSteps;

    public SceneObject modalCustomize = null!;
    public SceneObject modalBackground = null!;
    public SceneObject titleBar = null!;
    public Label lblTitle = null!;
    public LevelForUpgrade levelForUpgrade = null!;
    public TalentsForUpgrade talentsForUpgrade = null!;
    public SkinsForUpgrade skinsForUpgrade = null!;
    public Button btnBack = null!;

    public GameManager gameManager = null!;
    public PanelsManager panelsManager = null!;

    /// <summary>The buttons the customisation's manager listens to.</summary>
    public sealed record PublicFields(
        Button? BtnLevelUp,
        Button? BtnFiveLevelsUp,
        Button? BtnNormAtkDmgUpdate,
        Button? BtnSpecAtkDmgUpdate,
        Button? BtnCritChanceUpdate,
        Button? BtnSpellRegenUpdate,
        Button? BtnAuraSkillUnlock,
        Button? BtnBack);

    public PublicFields Fields { get; private set; } = new(null, null, null, null, null, null, null, null);

    /// <summary>Whether the panel is open (between InitPanel and DisposePanel).</summary>
    public bool IsOpen { get; private set; }

    public void InitPanel(GameManager gameManager, PanelsManager panelsManager, HeroCatalogElement hero, LevelUpVariants levelUpVariants,
        TalentsUpVariants talentsUpVariants, SkinsVariants skinsVariants)
    {
        // A second call while open would add every click handler again, so it is ignored, along
        // with the hero it brings.
        if (IsOpen)
            return;
        this.gameManager = gameManager;
        // Kept because DisposePanel takes no arguments and needs it to restore the bottom menu.
        this.panelsManager = panelsManager;
        // Must be set before Customize.Init below, which reads the buttons from Fields and skips
        // those that are null.
        Fields = new PublicFields(levelForUpgrade.UpgradeButton, levelForUpgrade.UpgradeFiveLevelsButton,
            talentsForUpgrade.NormAtkDmg.UpgradeButton, talentsForUpgrade.SpecAtkDmg.UpgradeButton,
            talentsForUpgrade.CritChance.UpgradeButton, talentsForUpgrade.SpellRegen.UpgradeButton,
            skinsForUpgrade.AuraEffectBuyButton, btnBack);
        panelsManager.HidePanels([panelsManager.CustomPanels.BottomMenuPanel]);
        UserInterface.Show([modalCustomize, modalBackground, titleBar], true);
        UserInterface.SetText(lblTitle, Global.ApplicationStrings.Customize.Title);
        InitLevelUpPanel(hero, levelUpVariants);
        InitTalentsUpPanel(hero, talentsUpVariants);
        InitUnlockSkinPanel(hero, skinsVariants);
        panelsManager.ShowPanels([this]);
        IsOpen = true;
        GameManager.Customize.Init();
    }

    /// <summary>
    /// The one-level price comes with the offer, but the five-level price is looked up from the
    /// hero's current level, so the hero's stats must be up to date before this call.
    /// </summary>
    public void InitLevelUpPanel(HeroCatalogElement hero, LevelUpVariants levelUpVariants) =>
        levelForUpgrade.Init(hero, levelUpVariants, GameManager.Customize.GetFiveLevelsUpPrice(hero.Stats.Level), GameManager.Customize.GetCurrentCoins(), MAX_HERO_LEVEL);

    public void InitTalentsUpPanel(HeroCatalogElement hero, TalentsUpVariants talentsUpVariants) =>
        talentsForUpgrade.Init(hero, talentsUpVariants, GameManager.Customize.GetCurrentCoins(), GameManager.Customize.GetCurrentGems(),
            GameManager.Customize.GetTalentUpCurrency(), MAX_TALENTS_LEVEL);

    public void InitUnlockSkinPanel(HeroCatalogElement hero, SkinsVariants skinsVariants) =>
        skinsForUpgrade.Init(hero, skinsVariants, GameManager.Customize.GetCurrentGems());

    /// <summary>
    /// Redraws all three blocks whatever was bought, because spending coins or gems can make offers
    /// in the other blocks unaffordable. The session balances must already be reduced; the handlers
    /// stay attached.
    /// </summary>
    public void UpdatPanelAfterPurchase(HeroCatalogElement hero, LevelUpVariants levelUpVariants, TalentsUpVariants talentsUpVariants, SkinsVariants skinsVariants)
    {
        InitLevelUpPanel(hero, levelUpVariants);
        InitTalentsUpPanel(hero, talentsUpVariants);
        InitUnlockSkinPanel(hero, skinsVariants);
    }

    /// <summary>Closes the panel and shows the catalog's selected hero again, with what was bought here.</summary>
    public void Back()
    {
        DisposePanel();
        // With no highlighted card the panel just closes and nothing is selected.
        if (GameManager.CardsManager.GetHighlightedHeroCard() is { } card)
            GameManager.Catalog.SelectHeroCard(card.Id);
    }

    public void DisposePanel()
    {
        // Makes repeated calls harmless and covers a panel that was never opened, whose
        // panelsManager is not set yet.
        if (!IsOpen)
            return;
        // A purchase answer that arrives after this finds the panel closed and skips the redraw,
        // though the purchase itself is still applied.
        IsOpen = false;
        GameManager.Customize.Dispose();
        panelsManager.HidePanels([this]);
        panelsManager.ShowPanels([panelsManager.CustomPanels.BottomMenuPanel]);
    }
}
