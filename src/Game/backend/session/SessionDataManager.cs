using Inkbrawl.Engine;
using Inkbrawl.Match.Combat;

namespace Inkbrawl.Backend.Session;

/// <summary>
/// The facade through which every screen and the match read and change the run's data: settings calls, balances,
/// prices and hero values here; catalogs, preferences, daily features and the match in the other parts.
/// </summary>
public sealed partial class SessionDataManager : Component
{
    public SessionData sessionData = null!;
    public PlayerPrefsManager playerPrefsManager = null!;

    public void InitUserInternalData(Action onSuccess, Action onFail) => sessionData.InitUserInternalData(onSuccess, onFail);

    public void LoadGameSettings(Action onSuccess, Action onFail) => sessionData.LoadGameSettings(onSuccess, onFail);

    public int GetUserCoins() => sessionData.UserCurrencies.GetCurrentCoins();

    public int GetUserGems() => sessionData.UserCurrencies.GetCurrentGems();

    public void AddCoins(int amount) => sessionData.UserCurrencies.AddCoins(amount);

    public void AddGems(int amount) => sessionData.UserCurrencies.AddGems(amount);

    /// <summary>Subtracts without any test: the screen compares the balance with the price before asking the backend.</summary>
    public void RemoveCoins(int amount) => sessionData.UserCurrencies.RemoveCoins(amount);

    public void RemoveGems(int amount) => sessionData.UserCurrencies.RemoveGems(amount);

    /// <summary>The coins for raising a hero from <paramref name="currentHeroLevel"/> by <paramref name="levelsToAdd"/> levels.</summary>
    public int GetLevelsUpPrice(int currentHeroLevel, int levelsToAdd) =>
        checked((int)sessionData.PurchaseSettings.LevelsUpPrice(currentHeroLevel, levelsToAdd));

    public string GetTalentUpCurrency() => sessionData.PurchaseSettings.TalentUpCurrency;

    public int GetTalentUpPrice(int talentLevel, string talentType) => sessionData.PurchaseSettings.TalentUpPrice(talentLevel, talentType);

    public int GetSkinPrice(string skinType) => sessionData.PurchaseSettings.SkinPrice(skinType);

    public int GetLevelUpAtkIncreaseValue(int baseValue) => sessionData.HeroStatsVariants.GetLevelUpAtkIncreaseValue(baseValue);

    public int GetLevelUpDefIncreaseValue(int baseValue) => sessionData.HeroStatsVariants.GetLevelUpDefIncreaseValue(baseValue);

    public int GetLevelUpHpIncreaseValue(float baseValue) => sessionData.HeroStatsVariants.GetLevelUpHpIncreaseValue(baseValue);

    public int GetMaxHeroAtk(int baseValue) => sessionData.HeroStatsVariants.GetMaxHeroAtk(baseValue);

    public int GetMaxHeroDef(int baseValue) => sessionData.HeroStatsVariants.GetMaxHeroDef(baseValue);

    public float GetMaxHeroHp(float baseValue) => sessionData.HeroStatsVariants.GetMaxHeroHp(baseValue);

    public float GetTalentIncreaseValue(string talentType) => sessionData.HeroStatsVariants.GetTalentIncreaseValue(talentType);

    public int GetTalentLevel(float currentTalentValue, string talentType) => sessionData.HeroStatsVariants.GetTalentLevel(currentTalentValue, talentType);
}
