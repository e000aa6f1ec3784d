/*
 * Runs the heroes catalog screen from Init to Dispose. Init builds the cards of both worlds,
 * selects the equipped hero and attaches the button listeners last, since the card buttons exist
 * only once the cards are built. The selected hero is not stored here: SelectHeroCard moves the
 * mark on the cards, and the equip, buy and upgrade handlers ask CardsManager which card carries
 * it. Equipping takes effect at once, while buying waits for the backend's answer and blocks
 * further purchases until then.
 */
using Corvane.Utils;
using Inkbrawl.App;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Client;
using Inkbrawl.Backend.Session;
using Inkbrawl.Engine;
using Inkbrawl.Match.Animators;
using Inkbrawl.Match.Panel;

namespace Inkbrawl.Menus.Catalog;

/// <summary>
/// Behaviour of the heroes catalog: builds both worlds' cards, keeps one selected with its details and figure, and
/// equips (locally), buys (through "buyHero") or opens the customisation of the selected hero.
/// </summary>
public sealed partial class CatalogManager : Component
{
    /// <summary>
    /// Created in Awake, which therefore has to run before the first hero is selected.
    /// </summary>
    public AnimatorManager selectedHeroAnimator = null!;
    /// <summary>
    /// The container of the figure shown last, kept so that Dispose can destroy it.
    /// </summary>
    public SceneObject? selectedHeroContainer;

    /// <summary>
    /// True from the moment a purchase is sent until either of its callbacks has reached
    /// BuyFinished.
    /// </summary>
    private bool purchasePending;

    private static UICatalogPanel Panel => GameManager.CustomPanels.CatalogPanel;
    private static UICatalogPanel.PublicFields Fields => Panel.Fields;
    private static SessionDataManager Session => GameManager.SessionDataManager;
    private static CardsManager Cards => GameManager.CardsManager;

    protected override void Awake() => selectedHeroAnimator = SceneObject.AddComponent<AnimatorManager>();

    /// <summary>Starts the screen: called by its panel's InitPanel.</summary>
    public void Init()
    {
        GameManager.BottomMenu.NavigatePage(CustomEnums.Page.Catalog);
        MainMusic.PlayIfOn();
        BuildCards(Session.GetEmbCatalog(), Fields.Containers.Emberfall, CustomEnums.Cards.Emberfall);
        BuildCards(Session.GetSwdCatalog(), Fields.Containers.StarWarden, CustomEnums.Cards.StarWarden);
        // The equipped hero's card is already built with the mark on; selecting it here also fills
        // in the details, the buttons and the figure. With no equipped hero these wait for the
        // first click on a card.
        if (Session.GetCurrentEquippeddHero() is { } equipped)
            SelectHeroCard(equipped.Id);
        AttachEvents(true);
    }

    private static void BuildCards(List<HeroCatalogElement> heroes, SceneObject? container, string cardsType)
    {
        // The cast to Card is needed because CardSet takes a List<Card>, and a List<HeroCard> does
        // not convert to it.
        var cards = heroes.Select(hero => (Card)Cards.GetHeroCardConverted(hero, hero.Type, GameManager.ScriptableObjectHeroes)).ToList();
        Cards.InitHeroCardSet(new CardSet(container, cards), cardsType);
    }

    /// <summary>Stops the screen: called by its panel's DisposePanel.</summary>
    public void Dispose()
    {
        AttachEvents(false);
        selectedHeroContainer?.Destroy();
        selectedHeroContainer = null;
    }

    /// <summary>
    /// An id without a card returns before the panel is touched, so the details and figure stay as
    /// they were.
    /// </summary>
    public void SelectHeroCard(string cardId)
    {
        if (Cards.HighlightHeroCard(cardId) is not { Hero: var hero })
            return;
        Panel.InitSelectedHeroInfo(hero);
        Panel.ManageCatalogButtonsVisibility(hero);
        // Reads the highlighted card, so it has to come after HighlightHeroCard has moved the
        // mark.
        Cards.UpdateHighligthedCardLevelInfo();
        InitSelectedHeroAnimator(cardId, Fields.CharactersContainersPrefabs?.Catalog, hero.Skins.Aura, hero.Skins.Spell);
    }

    /// <summary>
    /// Detaching clears the complete listener lists of these buttons, so a listener added to them
    /// elsewhere goes too.
    /// </summary>
    public void AttachEvents(bool attach)
    {
        if (attach)
        {
            AttachHighlightHeroCardEvent(CustomEnums.Cards.Emberfall);
            AttachHighlightHeroCardEvent(CustomEnums.Cards.StarWarden);
            Fields.BtnEquipHero?.OnClick.AddListener(EquipSelectedHero);
            Fields.BtnBuyHero?.OnClick.AddListener(BuySelectedHero);
            Fields.BtnOpenUpgradeHero?.OnClick.AddListener(OpenUpgradeSelectedHero);
            return;
        }
        RemoveSelectHeroCardEvent(CustomEnums.Cards.Emberfall);
        RemoveSelectHeroCardEvent(CustomEnums.Cards.StarWarden);
        Fields.BtnEquipHero?.OnClick.RemoveAllListeners();
        Fields.BtnBuyHero?.OnClick.RemoveAllListeners();
        Fields.BtnOpenUpgradeHero?.OnClick.RemoveAllListeners();
    }

    public void AttachHighlightHeroCardEvent(string cardsType)
    {
        foreach (var card in Cards.GetHeroCards(cardsType))
        {
            // The handler captures the id as it is now, not the card.
            var id = card.Id;
            card.SelectCardButton?.OnClick.AddListener(() => SelectHeroCard(id));
        }
    }

    /// <summary>
    /// The lambdas added on attach are not kept anywhere, so they cannot be removed singly and the
    /// whole list is cleared.
    /// </summary>
    public void RemoveSelectHeroCardEvent(string cardsType)
    {
        foreach (var card in Cards.GetHeroCards(cardsType))
            card.SelectCardButton?.OnClick.RemoveAllListeners();
    }

    /// <summary>Coin-priced heroes are judged against the coins, gem-priced ones against the gems, any other never.</summary>
    public bool CanUserBuyHero(HeroCatalogElement hero) => hero.Currency switch
    {
        BaseEnums.Currency.Coins => Session.GetUserCoins() >= hero.Price,
        BaseEnums.Currency.Gems => Session.GetUserGems() >= hero.Price,
        _ => false,
    };

    private void EquipSelectedHero()
    {
        if (Cards.GetHighlightedHeroCard() is { Hero: var hero })
            EquipHero(hero.Id, hero.Type);
    }

    /// <summary>Equips without asking the backend; the choice is kept in the preferences for the next launch.</summary>
    public void EquipHero(string heroId, string heroType)
    {
        // Equipping comes first, as the buttons are set from the hero it returns and the badges
        // from each hero's IsEquipped.
        var hero = GameManager.Setup.EquipCurrentHero(heroId, heroType);
        Panel.ManageCatalogButtonsVisibility(hero);
        Cards.UpdateEquippedBadges();
    }

    private void BuySelectedHero()
    {
        // The balance is checked here and not in BuyHero, so another caller of BuyHero must check
        // it first. An exact balance is enough: a hero priced at 500 coins can be bought with 500
        // but not with 499.
        if (Cards.GetHighlightedHeroCard() is { Hero: var hero } && CanUserBuyHero(hero))
            BuyHero(hero.Id, hero.Type);
    }

    /// <summary>Asks the backend to buy the hero; only its success changes the hero, the balance and the buttons.</summary>
    public void BuyHero(string heroId, string heroType)
    {
        // A second request while one is pending is dropped, not queued.
        if (purchasePending)
            return;
        // The flag, button and loader are set before the call, so a callback that came at once
        // would still have BuyFinished undo them. Set afterwards, they would stay locked.
        purchasePending = true;
        UserInterface.SetInteractable(Fields.BtnBuyHero, false);
        GameManager.CommonMethods.Loader.ShowLoadingPanel();
        // Both callbacks end in BuyFinished; a failure does nothing else.
        GameManager.PlayFabManager.ExecuteCloudScript(
            CustomEnums.CloudScriptFunctions.BuyHero,
            new HeroPurchaseArgument(CustomEnums.Catalogs.HeroesCatalog, heroId, heroType),
            _ =>
            {
                HeroBought(heroId, heroType);
                BuyFinished();
            },
            _ => BuyFinished());
    }

    private void HeroBought(string heroId, string heroType)
    {
        // When the session returns no hero, neither preferences nor balance are changed here.
        if (Session.BuyHero(heroId, heroType) is not { } hero)
            return;
        Cards.UpdateEquippedBadges();
        if (hero.Price <= 0)
            return;
        // The id and type are written together, so the stored pair always describes one hero.
        GameManager.PlayerPrefsManager.SetString(CustomEnums.Heroes.SelectedHero, heroId);
        GameManager.PlayerPrefsManager.SetString(CustomEnums.Heroes.SelectedHeroType, heroType);
        // The session's own balance is lowered by the price, so 700 coins and a price of 500 call
        // RemoveCoins(500). This precedes the top bar's refresh, which would otherwise run before
        // the deduction.
        if (hero.Currency == BaseEnums.Currency.Coins)
            Session.RemoveCoins(hero.Price);
        else if (hero.Currency == BaseEnums.Currency.Gems)
            Session.RemoveGems(hero.Price);
        GameManager.TopMenu.UpdateUserCurrencies();
        Panel.ManageCatalogButtonsVisibility(hero);
        Cards.UnlockHilightedCardInformation();
    }

    /// <summary>
    /// Undoes the three steps BuyHero took before its call, whatever the outcome.
    /// </summary>
    private void BuyFinished()
    {
        purchasePending = false;
        GameManager.CommonMethods.Loader.HideLoadingPanel();
        UserInterface.SetInteractable(Fields.BtnBuyHero, true);
    }

    private void OpenUpgradeSelectedHero()
    {
        if (Cards.GetHighlightedHeroCard() is { Hero: var hero })
            OpenUpgradeHero(hero.Id);
    }

    /// <summary>Opens the customisation over the catalog with the offers computed for the hero now.</summary>
    public void OpenUpgradeHero(string heroId)
    {
        // The hero is looked up in the session by id, and an unknown id opens nothing.
        if (Session.GetHero(heroId) is not { } hero)
            return;
        Panel.OpenUpgradeHero(hero, GetLevelUpVariants(heroId, hero.Stats.Level), GetTalentsUpVariants(hero), GetSkinsVariants(hero));
    }

    /// <summary>
    /// Without a container template or an area to put it in, no figure is created and
    /// selectedHeroContainer is left alone.
    /// </summary>
    public void InitSelectedHeroAnimator(string cardId, Template? containerPrefab, bool hasAura, bool hasSpecialAttackSkin)
    {
        if (containerPrefab is null || Fields.SelectedHeroArea is not { } area)
            return;
        var container = containerPrefab.Instantiate(area);
        selectedHeroContainer = container;
        selectedHeroAnimator.ShowHero(cardId, container, AnimationDirection.East, hasAura, hasSpecialAttackSkin, GameManager.ScriptableObjectHeroes);
    }
}
