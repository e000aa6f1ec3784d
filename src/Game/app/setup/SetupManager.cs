using Inkbrawl.App.Fsm;
using Inkbrawl.App.Panels;
using Inkbrawl.Audio;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Client;
using Inkbrawl.Backend.Login;
using Inkbrawl.Backend.Session;
using Inkbrawl.Engine;
using Inkbrawl.Match.Animators;
using Inkbrawl.Menus.Levels;

namespace Inkbrawl.App.Setup;

/// <summary>
/// Fills the session data after login in a fixed chain, each step started by the previous one's success, while the
/// setup panel's bar moves on; any failure stops the chain and offers a retry, which goes back through login.
/// </summary>
public sealed class SetupManager : Component
{
    private const float HomeDelaySeconds = 0.5f;

    // Each run of the chain has its own number, so a reply that arrives after the screen was left is ignored.
    private int run;

    private static UISetupPanel Panel => GameManager.CustomPanels.SetupPanel;

    private static SessionDataManager Store => GameManager.SessionDataManager;

    public void Init()
    {
        var current = ++run;
        Panel.InitLoaderBar();
        Panel.Fields.BtnRetryLoading.OnClick.AddListener(RetryLoading);
        Step(current, UISetupPanel.LoadingBarPercentage.partOne, () =>
        {
            // Entered at launch with a stored login, the chain begins by making it.
            if (GameManager.PlayFabManager.PlayFabId.Length == 0)
                StoredLogin.Start(() => OnLoggedIn(current), _ => Failed(current));
            else
                OnLoggedIn(current);
        });
    }

    private void OnLoggedIn(int current)
    {
        if (current == run)
            Store.InitUserInternalData(() => OnUserDataReady(current), () => Failed(current));
    }

    private void OnUserDataReady(int current)
    {
        if (current != run)
            return;
        Panel.UpdateLoaderBar(UISetupPanel.LoadingBarPercentage.partTwo);
        Panel.InitLoaderBar();
        Step(current, UISetupPanel.LoadingBarPercentage.partThree,
            () => Store.LoadGameSettings(() => OnGameSettingsReady(current), () => Failed(current)));
    }

    private void OnGameSettingsReady(int current) => Step(current, UISetupPanel.LoadingBarPercentage.partFour,
        () => Store.LoadHeroesCatalog(CustomEnums.Catalogs.HeroesCatalog, () => OnHeroesCatalogReady(current), _ => Failed(current)));

    private void OnHeroesCatalogReady(int current) => Step(current, UISetupPanel.LoadingBarPercentage.partFive, () =>
    {
        EquipStoredHero();
        Store.LoadLevels(() => OnLevelsReady(current), _ => Failed(current));
    });

    private void OnLevelsReady(int current) => Step(current, UISetupPanel.LoadingBarPercentage.partSeven, () =>
        GameManager.PlayFabManager.ExecuteCloudScript(BaseEnums.CloudScriptFunctions.GetShopCatalog, null, result =>
        {
            Store.SetFetchedShopCatalogItems(CloudResultReader.GetRecord<List<CatalogItem>>(result.FunctionResult, CustomEnums.Catalogs.ShopCatalog));
            OnShopCatalogReady(current);
        }, _ => Failed(current)));

    private void OnShopCatalogReady(int current)
    {
        if (current != run)
            return;
        Panel.UpdateLoaderBar(UISetupPanel.LoadingBarPercentage.partEight);
        StartRoutine(FinishLoading());
    }

    private System.Collections.IEnumerator FinishLoading()
    {
        Panel.UpdateLoaderBar(UISetupPanel.LoadingBarPercentage.partNine);
        LevelPortraits.Warm(Store, GameManager.ScriptableObjectHeroes);
        yield return new WaitForSeconds(HomeDelaySeconds);
        GameManager.GameState.ChangeState(GameSpecificGameSceneFSMState.Home);
    }

    // Moves the bar, then starts the step's request; a request that cannot even start counts as a failed step.
    private void Step(int current, UISetupPanel.LoadingBarPercentage bar, Action start)
    {
        if (current != run)
            return;
        Panel.UpdateLoaderBar(bar);
        try
        {
            start();
        }
        catch (Exception e)
        {
            Engine.Platform.Log.Log(LogLevel.Warning, $"Loading could not go on: {e.Message}");
            Failed(current);
        }
    }

    /// <summary>The stored hero when the player still owns it; otherwise the default hero.</summary>
    private void EquipStoredHero()
    {
        var prefs = GameManager.PlayerPrefsManager;
        var hero = Store.GetHero(prefs.GetString(CustomEnums.Heroes.SelectedHero));
        // The type is taken from the catalog, so a stale stored type cannot leave the player without a hero.
        var owned = hero is { IsBought: true };
        EquipCurrentHero(owned ? hero!.Id : "", owned ? hero!.Type : "");
    }

    public HeroCatalogElement? EquipCurrentHero(string heroId, string heroType)
    {
        var id = string.IsNullOrEmpty(heroId) ? CustomEnums.Heroes.DefaultSelectedHero : heroId;
        var type = string.IsNullOrEmpty(heroType) ? CustomEnums.Heroes.DefaultSelectedHeroType : heroType;
        var prefs = GameManager.PlayerPrefsManager;
        prefs.SetString(CustomEnums.Heroes.SelectedHero, id);
        prefs.SetString(CustomEnums.Heroes.SelectedHeroType, type);
        return Store.EquipCurrentHero(id, type);
    }

    private void Failed(int current)
    {
        if (current == run)
            Panel.ShowLoadingErrorPanel();
    }

    public void RetryLoading() => GameManager.GameState.ChangeState(GameSpecificGameSceneFSMState.Login);

    public void Dispose()
    {
        run++;
        StopAllRoutines();
        Panel.Fields.BtnRetryLoading.OnClick.RemoveListener(RetryLoading);
        GameManager.AudioManager.EnableMusic(Store.IsMusicVolumeOn());
        GameManager.AudioManager.EnableSoundEffects(Store.IsSoundEffectsVolumeOn());
    }
}
