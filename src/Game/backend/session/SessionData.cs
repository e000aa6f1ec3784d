using System.Text.Json;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Client;
using Inkbrawl.Backend.Session.Daily;
using Inkbrawl.Backend.Session.Strings;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;
using Inkbrawl.Match.Combat;
using Inkbrawl.Match.Record;

namespace Inkbrawl.Backend.Session;

/// <summary>
/// Owns every record of the run: balances, prices, tuning, the announced hero, catalogs, levels, the daily
/// features, the match record and the combat model; performs the two settings calls of the setup chain.
/// </summary>
public sealed class SessionData : Component
{
    public PlayFabManager playFabManager = null!;

    public CustomUserCurrencies UserCurrencies { get; private set; } = new();
    public CustomPurchaseSettings PurchaseSettings { get; private set; } = new();
    public NextComingHero NextComingHero { get; private set; } = new();
    public DailyRewards DailyRewards { get; } = new();
    public WheelRewards WheelRewards { get; } = new();
    public DailyQuests DailyQuests { get; } = new();
    public HeroStatsVariants HeroStatsVariants { get; private set; } = new();
    public HeroesCatalog HeroesCatalogs { get; private set; } = null!;
    public ShopCatalog ShopCatalog { get; } = new();
    public LevelsList Levels { get; private set; } = null!;
    public CustomMatch CurrentMatch { get; } = new();
    public FightingManager FightingManager { get; } = new();

    protected override void Awake()
    {
        HeroesCatalogs = new HeroesCatalog(playFabManager);
        Levels = new LevelsList(playFabManager);
        FightingManager.InitHeroStatsVariants(HeroStatsVariants);
    }

    /// <summary>Calls "initUserInternalData"; its result is not read.</summary>
    public void InitUserInternalData(Action onSuccess, Action onFail) =>
        playFabManager.ExecuteCloudScript(CustomEnums.CloudScriptFunctions.InitUserInternalData, null, _ => onSuccess(), error => Failed(error, onFail));

    /// <summary>Calls "getGameSettings" in the application language and replaces the settings records with its result.</summary>
    public void LoadGameSettings(Action onSuccess, Action onFail) =>
        playFabManager.ExecuteCloudScript(
            CustomEnums.CloudScriptFunctions.GetGameSettings,
            new GameSettingsArgument(Global.ApplicationLanguage),
            result =>
            {
                ReadGameSettings(result.FunctionResult);
                onSuccess();
            },
            error => Failed(error, onFail));

    // The setup screen only says that loading failed; the reason goes to the log for whoever looks into it.
    private void Failed(PlayFabError error, Action onFail)
    {
        Engine.Platform.Log.Log(LogLevel.Warning, $"Loading the session data failed: {error}");
        onFail();
    }

    /// <summary>Reads all five records before replacing any, so a reply that fails halfway changes nothing.</summary>
    public void ReadGameSettings(JsonElement? functionResult)
    {
        var currencies = CloudResultReader.GetRecord<CustomUserCurrencies>(functionResult, FunctionResultKeys.UserCurrencies);
        var prices = CloudResultReader.GetRecord<CustomPurchaseSettings>(functionResult, FunctionResultKeys.PurchaseSettings);
        var tuning = CloudResultReader.GetRecord<HeroStatsVariants>(functionResult, FunctionResultKeys.HeroStatsVariants);
        var nextHero = CloudResultReader.GetRecord<NextComingHero>(functionResult, FunctionResultKeys.NextComingHero);
        var strings = CloudResultReader.GetRecord<ApplicationStrings>(functionResult, FunctionResultKeys.ApplicationStrings);

        Global.ApplicationStrings = strings;
        UserCurrencies = currencies;
        PurchaseSettings = prices;
        HeroStatsVariants = tuning;
        NextComingHero = nextHero;
        FightingManager.InitHeroStatsVariants(tuning);
    }
}
