/*
 * Gives both ends of a cloud function call one spelling of its name. The string values are what
 * the two sides must agree on, and they start in lower case unlike the constants. Being const,
 * they are compiled into the assemblies that use them, so a changed value takes effect only where
 * those are rebuilt.
 */
namespace Inkbrawl.Rules;

/// <summary>The names the client calls cloud functions by and the server offers them under.</summary>
public static class CloudFunctionNames
{
    public const string InitUserInternalData = "initUserInternalData";
    public const string GetHeroesCatalog = "getHeroesCatalog";
    public const string GetLevels = "getLevels";
    public const string GetGameSettings = "getGameSettings";
    public const string GetShopCatalog = "getShopCatalog";
    public const string BuyHero = "buyHero";
    public const string LevelsUp = "levelsUp";
    public const string TalentUp = "talentUp";
    public const string UnlockSkin = "unlockSkin";
    public const string BuyProductWithCurrency = "buyProductWithCurrency";
    /// <summary>
    /// Differs only in its first letter from the analytics event "GameWon", so the two are not
    /// interchangeable where case counts.
    /// </summary>
    public const string GameWon = "gameWon";
    public const string AddGameWonExtraCoinsAfterAds = "addGameWonExtraCoinsAfterAds";
    public const string GetDailyLoginRewardsList = "getDailyLoginRewardsList";
    public const string GetWheelRewardsList = "getWheelRewardsList";
    public const string RedeemDailyLoginReward = "redeemDailyLoginReward";
    public const string ObtainWheelReward = "obtainWheelReward";
    public const string GetDailyQuestsList = "getDailyQuestsList";
    public const string ClaimDailyQuestReward = "claimDailyQuestReward";
    public const string GetLeaderboard = "getLeaderboard";
}
