/*
 * Lays out the heroes catalog and hands its widgets to GameManager.Catalog, the manager that
 * StartManager starts and StopManager disposes. ShowPanelSet publishes the widgets through Fields,
 * picks the visible panels and background, and resets captions and scrolling. The public methods
 * then redraw the area of a given hero: buttons by ownership, price and details. OpenUpgradeHero
 * opens the customisation on top, which has its own manager and must be closed before this screen
 * stops.
 */
using System.Globalization;
using Corvane.Utils;
using Inkbrawl.App;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Session.Strings;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;
using Inkbrawl.Match.Animators;
using Inkbrawl.Match.Panel;
using Inkbrawl.Menus.Customize;

namespace Inkbrawl.Menus.Catalog;

/// <summary>The heroes catalog: the selected hero's figure and details with its buttons, and both worlds' card grids.</summary>
public sealed class UICatalogPanel : ScreenPanel
{
    public CharactersContainersPrefabs charactersContainersPrefabs = null!;
    public SceneObject selectedHeroArea = null!;
    public Label lblCategoryEmberFall = null!;
    public SceneObject CardsContainerEmberFall = null!;
    public Label lblCategoryStarWarden = null!;
    public SceneObject CardsContainerStarWarden = null!;
    public ScrollView cardsScrollView = null!;
    public Button btnEquipHero = null!;
    public Label lblEquipHero = null!;
    public Button btnBuyHero = null!;
    public Label lblHeroPrice = null!;
    public Image imgCoins = null!;
    public Image imgGems = null!;
    public SceneObject lblEquipped = null!;
    public Label lblEquippedText = null!;
    public Button btnOpenUpgradeHero = null!;
    public Label lblOpenUpgradeHero = null!;
    public SelectedHeroInfo selectedHeroInfo = null!;
    public UICustomizePanel customizePanel = null!;

    /// <summary>The two worlds' card containers.</summary>
    public sealed record CardContainers(SceneObject? Emberfall, SceneObject? StarWarden);

    /// <summary>The widgets the catalog's manager works with.</summary>
    public sealed record PublicFields(
        CardContainers Containers,
        CharactersContainersPrefabs? CharactersContainersPrefabs,
        SceneObject? SelectedHeroArea,
        Button? BtnEquipHero,
        Button? BtnBuyHero,
        Button? BtnOpenUpgradeHero);

    /// <summary>
    /// Every widget is null here until ShowPanelSet has run, so a reader has to allow for null
    /// before that.
    /// </summary>
    public PublicFields Fields { get; private set; } = new(new CardContainers(null, null), null, null, null, null, null);

    protected override void ShowPanelSet(PanelsManager panels)
    {
        // Copies the references as they are now; a widget field reassigned later shows up in
        // Fields only after the next ShowPanelSet.
        Fields = new PublicFields(new CardContainers(CardsContainerEmberFall, CardsContainerStarWarden), charactersContainersPrefabs, selectedHeroArea,
            btnEquipHero, btnBuyHero, btnOpenUpgradeHero);
        // The customisation panel is not in this list, because OpenUpgradeHero opens it later over
        // the same set.
        panels.ShowThesePanelsOnly([panels.CustomPanels.TopMenuPanel, panels.CustomPanels.BottomMenuPanel, panels.CustomPanels.CatalogPanel]);
        panels.ShowTheseBackgroundsOnly([panels.Backgrounds.PageBackground]);
        var texts = Global.ApplicationStrings.Catalog;
        UserInterface.SetText(lblCategoryEmberFall, texts.CategoryEmberFall);
        UserInterface.SetText(lblCategoryStarWarden, texts.CategoryStarWarden);
        UserInterface.Show(lblCategoryEmberFall, true);
        UserInterface.Show(lblCategoryStarWarden, true);
        // Puts the scroll offset back to zero, so a position left from an earlier visit does not
        // carry over.
        cardsScrollView.Offset = default;
    }

    protected override void StartManager() => GameManager.Catalog.Init();

    // Leaving the catalog with the customisation open (the top bar's add buttons lead to the shop) closes it too,
    // so its handlers never outlive the screen.
    protected override void StopManager()
    {
        // Closing the customisation also brings back the bottom menu panel that opening it had
        // hidden.
        if (customizePanel.IsOpen)
            customizePanel.DisposePanel();
        GameManager.Catalog.Dispose();
    }

    /// <summary>Equip, buy and customise by the hero's state: equipped, bought, or not bought.</summary>
    public void ManageCatalogButtonsVisibility(HeroCatalogElement? hero)
    {
        // Without a hero the buttons keep whatever state they had.
        if (hero is null)
            return;
        var texts = Global.ApplicationStrings.Catalog;
        var equipped = hero.IsEquipped;
        var bought = hero.IsBought;
        // A bought hero that is not equipped gets the equip and upgrade buttons; a bought and
        // equipped one gets the equipped label and the upgrade button; one not bought gets neither
        // of those buttons, only the buy button.
        UserInterface.Show(btnEquipHero, bought && !equipped);
        UserInterface.Show(lblEquipHero, bought && !equipped);
        UserInterface.SetText(lblEquipHero, texts.BtnEquip);
        UserInterface.Show(btnBuyHero, !bought);
        // The buy button stays visible but cannot be pressed when CanUserBuyHero refuses; for a
        // bought hero that check is not even called.
        UserInterface.SetInteractable(btnBuyHero, !bought && GameManager.Catalog.CanUserBuyHero(hero));
        if (!bought)
            SetHeroPrice(hero);
        UserInterface.Show(lblEquipped, equipped);
        UserInterface.SetText(lblEquippedText, texts.LblEquipped);
        UserInterface.Show(btnOpenUpgradeHero, bought);
        UserInterface.Show(lblOpenUpgradeHero, bought);
        UserInterface.SetText(lblOpenUpgradeHero, texts.BtnUpgrade);
    }

    /// <summary>
    /// Shows at most one currency icon: a hero priced 500 in gems gives "500" with the gems icon
    /// alone, and a currency that is neither coins nor gems leaves both icons hidden.
    /// </summary>
    public void SetHeroPrice(HeroCatalogElement hero)
    {
        UserInterface.SetText(lblHeroPrice, hero.Price.ToString(CultureInfo.InvariantCulture));
        UserInterface.Show(imgCoins, hero.Currency == BaseEnums.Currency.Coins);
        UserInterface.Show(imgGems, hero.Currency == BaseEnums.Currency.Gems);
    }

    public void InitSelectedHeroInfo(HeroCatalogElement hero) => selectedHeroInfo.Init(hero);

    /// <summary>
    /// Does nothing when the customisation is already open, since its InitPanel returns early; the
    /// hero and offers passed then are ignored.
    /// </summary>
    public void OpenUpgradeHero(HeroCatalogElement hero, LevelUpVariants levelUpVariants, TalentsUpVariants talentsUpVariants, SkinsVariants skinsVariants) =>
        customizePanel.InitPanel(gameManager, panelsManager, hero, levelUpVariants, talentsUpVariants, skinsVariants);
}
