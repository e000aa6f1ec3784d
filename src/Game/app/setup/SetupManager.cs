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
/// Fills the session data after login in a fixed chain of steps, each taken on the previous one's success, while the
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

    // The four reads that follow only read what the player's data now holds, so they go out together; their outcomes
    // are taken in the chain's order, and the bar moves and a failure shows as if each had waited for the one before.
    private void OnUserDataReady(int current)
    {
        if (current != run)
            return;
        Panel.UpdateLoaderBar(UISetupPanel.LoadingBarPercentage.partTwo);
        Panel.InitLoaderBar();
        Panel.UpdateLoaderBar(UISetupPanel.LoadingBarPercentage.partThree);
        var reads = new InOrderOutcomes(
            (() => Step(current, UISetupPanel.LoadingBarPercentage.partFour, () => { }), () => Failed(current)),
            (() => Step(current, UISetupPanel.LoadingBarPercentage.partFive, EquipStoredHero), () => Failed(current)),
            (() => Step(current, UISetupPanel.LoadingBarPercentage.partSeven, () => { }), () => Failed(current)),
            (() => OnShopCatalogReady(current), () => Failed(current)));
        Read(current, reads, 0, (done, failed) => Store.LoadGameSettings(done, failed));
        Read(current, reads, 1, (done, failed) => Store.LoadHeroesCatalog(CustomEnums.Catalogs.HeroesCatalog, done, _ => failed()));
        Read(current, reads, 2, (done, failed) => Store.LoadLevels(done, _ => failed()));
        Read(current, reads, 3, (done, failed) => GameManager.PlayFabManager.ExecuteCloudScript(BaseEnums.CloudScriptFunctions.GetShopCatalog, null, result =>
        {
            Store.SetFetchedShopCatalogItems(CloudResultReader.GetRecord<List<CatalogItem>>(result.FunctionResult, CustomEnums.Catalogs.ShopCatalog));
            done();
        }, _ => failed()));
    }

    // Starts one of the reads; a read that cannot even start counts as failed.
    private void Read(int current, InOrderOutcomes reads, int index, Action<Action, Action> start)
    {
        void Record(bool succeeded)
        {
            if (current == run)
                reads.Record(index, succeeded);
        }
        try
        {
            start(() => Record(true), () => Record(false));
        }
        catch (Exception e)
        {
            Engine.Platform.Log.Log(LogLevel.Warning, $"Loading could not go on: {e.Message}");
            Record(false);
        }
    }

    private bool OnShopCatalogReady(int current)
    {
        if (current != run)
            return false;
        Panel.UpdateLoaderBar(UISetupPanel.LoadingBarPercentage.partEight);
        StartRoutine(FinishLoading());
        return true;
    }

    private System.Collections.IEnumerator FinishLoading()
    {
        Panel.UpdateLoaderBar(UISetupPanel.LoadingBarPercentage.partNine);
        LevelPortraits.Warm(Store, GameManager.ScriptableObjectHeroes);
        yield return new WaitForSeconds(HomeDelaySeconds);
        GameManager.GameState.ChangeState(GameSpecificGameSceneFSMState.Home);
    }

    // Moves the bar, then starts the step's work; work that cannot even start counts as a failed step. True when it started.
    private bool Step(int current, UISetupPanel.LoadingBarPercentage bar, Action start)
    {
        if (current != run)
            return false;
        Panel.UpdateLoaderBar(bar);
        try
        {
            start();
            return true;
        }
        catch (Exception e)
        {
            Engine.Platform.Log.Log(LogLevel.Warning, $"Loading could not go on: {e.Message}");
            Failed(current);
            return false;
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
