using Corvane.Utils;
using Inkbrawl.App;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Client;
using Inkbrawl.Backend.Session;
using Inkbrawl.Engine;
using Inkbrawl.Match.Animators;
using Inkbrawl.Menus.Catalog;

namespace Inkbrawl.Menus.Customize;

/// <summary>
/// Behaviour of the hero customisation: each purchase goes to its cloud function ("levelsUp", "talentUp",
/// "unlockSkin") and only what the backend reports as paid and granted is applied. One purchase at a time: the tapped
/// button stays disabled and the loading overlay covers the screen until the answer arrives.
/// </summary>
public sealed class CustomizeManager : Component
{
    private bool purchasePending;

    private static UICustomizePanel Panel => GameManager.CustomPanels.CustomizePanel;
    private static UICustomizePanel.PublicFields Fields => Panel.Fields;
    private static SessionDataManager Session => GameManager.SessionDataManager;

    /// <summary>Starts the panel: called by its InitPanel.</summary>
    public void Init() => AttachEvents(true);

    /// <summary>Stops the panel: called by its DisposePanel.</summary>
    public void Dispose() => AttachEvents(false);

    public void AttachEvents(bool attach)
    {
        var fields = Fields;
        (Button? Button, Action Handler)[] bindings =
        [
            (fields.BtnLevelUp, () => LevelUpEvent(1)),
            (fields.BtnFiveLevelsUp, () => LevelUpEvent(5)),
            (fields.BtnNormAtkDmgUpdate, () => TalentUpEvent(fields.BtnNormAtkDmgUpdate, CustomEnums.TalentType.NormAtkDmg)),
            (fields.BtnSpecAtkDmgUpdate, () => TalentUpEvent(fields.BtnSpecAtkDmgUpdate, CustomEnums.TalentType.SpecAtkDmg)),
            (fields.BtnCritChanceUpdate, () => TalentUpEvent(fields.BtnCritChanceUpdate, CustomEnums.TalentType.CritChance)),
            (fields.BtnSpellRegenUpdate, () => TalentUpEvent(fields.BtnSpellRegenUpdate, CustomEnums.TalentType.SpellRegen)),
            (fields.BtnAuraSkillUnlock, () => UnlockSkinEvent(fields.BtnAuraSkillUnlock, CustomEnums.SkinType.Aura)),
            (fields.BtnBack, Panel.Back),
        ];
        foreach (var (button, handler) in bindings)
        {
            if (button is null)
                continue;
            if (attach)
                button.OnClick.AddListener(handler);
            else
                button.OnClick.RemoveAllListeners();
        }
    }

    public void LevelUpEvent(int levelsToAdd) =>
        Purchase(CustomEnums.CloudScriptFunctions.LevelsUp,
            hero => new LevelsUpArgument(CustomEnums.Catalogs.HeroesCatalog, hero.Id, hero.Type, levelsToAdd),
            (result, hero, paid) =>
            {
                var stats = CloudResultReader.GetRecord<Stats>(result, FunctionResultKeys.Stats);
                Session.RemoveCoins(paid);
                if (GameManager.CardsManager.HighlightHeroCard(hero.Id) is { } card)
                    card.Hero.Stats = stats;
            },
            Fields.BtnLevelUp, Fields.BtnFiveLevelsUp);

    public void TalentUpEvent(Button? button, string talentType) =>
        Purchase(CustomEnums.CloudScriptFunctions.TalentUp,
            hero => new TalentUpArgument(CustomEnums.Catalogs.HeroesCatalog, hero.Id, hero.Type, talentType),
            (result, hero, paid) =>
            {
                var currency = CloudResultReader.GetText(result, FunctionResultKeys.Currency);
                var talents = CloudResultReader.GetRecord<Talents>(result, FunctionResultKeys.Talents);
                // The result's currency, not the configured one, says what was charged.
                if (currency == BaseEnums.Currency.Coins)
                    Session.RemoveCoins(paid);
                else if (currency == BaseEnums.Currency.Gems)
                    Session.RemoveGems(paid);
                hero.Talents = talents;
            },
            button);

    public void UnlockSkinEvent(Button? button, string skinType) =>
        Purchase(CustomEnums.CloudScriptFunctions.UnlockSkin,
            hero => new UnlockSkinArgument(hero.Id, hero.Type, skinType),
            (result, hero, paid) =>
            {
                var skins = CloudResultReader.GetRecord<Skins>(result, FunctionResultKeys.Skins);
                hero.Skins = skins;
                Session.RemoveGems(paid);
            },
            button);

    public int GetFiveLevelsUpPrice(int level) => Session.GetLevelsUpPrice(level, 5);

    public int GetCurrentCoins() => Session.GetUserCoins();

    public int GetCurrentGems() => Session.GetUserGems();

    public string GetTalentUpCurrency() => Session.GetTalentUpCurrency();

    private static HeroCatalogElement? SelectedHero() => GameManager.CardsManager.GetHighlightedHeroCard()?.Hero;

    private bool BeginPurchase(params Button?[] buttons)
    {
        if (purchasePending)
            return false;
        purchasePending = true;
        foreach (var button in buttons)
            UserInterface.SetInteractable(button, false);
        GameManager.CommonMethods.Loader.ShowLoadingPanel();
        return true;
    }

    // Each result is read in full before anything is applied, so a reply the game cannot read changes nothing (the
    // backend client turns a throwing success handler into the failure callback). Either way the overlay goes and the
    // buttons that started the purchase can be pressed again; after a purchase the panel is then laid out anew from
    // the new balances, which decides what stays pressable. Nothing is applied unless the backend reports a price paid.
    private void Purchase(string function, Func<HeroCatalogElement, object> argument,
        Action<System.Text.Json.JsonElement?, HeroCatalogElement, int> apply, params Button?[] buttons)
    {
        if (SelectedHero() is not { } hero || !BeginPurchase(buttons))
            return;

        void Finish()
        {
            purchasePending = false;
            GameManager.CommonMethods.Loader.HideLoadingPanel();
            foreach (var button in buttons)
                UserInterface.SetInteractable(button, true);
        }

        GameManager.PlayFabManager.ExecuteCloudScript(function, argument(hero), result =>
        {
            var paid = CloudResultReader.GetInt(result.FunctionResult, FunctionResultKeys.Paid);
            if (paid > 0)
                apply(result.FunctionResult, hero, paid);
            Finish();
            if (paid > 0)
                Purchased(hero);
        }, _ => Finish());
    }

    private static void Purchased(HeroCatalogElement hero)
    {
        var catalog = GameManager.Catalog;
        GameManager.TopMenu.UpdateUserCurrencies();
        if (Panel.IsOpen)
            Panel.UpdatPanelAfterPurchase(hero, catalog.GetLevelUpVariants(hero.Id, hero.Stats.Level), catalog.GetTalentsUpVariants(hero), catalog.GetSkinsVariants(hero));
    }
}
