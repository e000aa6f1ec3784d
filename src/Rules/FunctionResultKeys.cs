/*
 * Fixes the property names under which cloud function results are written and read, as plain
 * string constants without logic. A key has to match on both sides, and several are close in
 * spelling but distinct, so pick by the exact result being read.
 */
namespace Inkbrawl.Rules;

/// <summary>The keys of the cloud functions' results that the client reads.</summary>
public static class FunctionResultKeys
{
    public const string UserCurrencies = "UserCurrencies";
    public const string PurchaseSettings = "PurchaseSettings";
    public const string HeroStatsVariants = "HeroStatsVariants";
    public const string NextComingHero = "NextComingHero";
    public const string ApplicationStrings = "ApplicationStrings";
    public const string Heroes = "Heroes";
    public const string BoughtHeroes = "BoughtHeroes";
    public const string Paid = "Paid";
    public const string Currency = "Currency";
    public const string Stats = "Stats";
    public const string Talents = "Talents";
    public const string Skins = "Skins";
    public const string PurchasedCurrencies = "PurchasedCurrencies";
    public const string PaidCurrencies = "PaidCurrencies";
    public const string GainedCoins = "GainedCoins";
    public const string HasLeveledUp = "HasLeveledUp";
    public const string GainedExp = "GainedExp";
    /// <summary>
    /// Not the same key as RemainingTime; a result that carries one is not readable through the
    /// other.
    /// </summary>
    public const string MissingTime = "MissingTime";
    public const string RewardsList = "RewardsList";
    public const string RedeemedReward = "RedeemedReward";
    public const string PrizeWonId = "PrizeWonId";
    /// <summary>
    /// Distinct from the plain RewardsList key above.
    /// </summary>
    public const string WheelRewardsList = "WheelRewardsList";
    public const string ObtainedReward = "ObtainedReward";
    public const string RemainingTime = "RemainingTime";
    public const string DailyQuestsList = "DailyQuestsList";
    public const string ClaimedReward = "ClaimedReward";
    /// <summary>
    /// Same text as FunctionArgumentKeys.LevelWorld but declared independently, so changing one
    /// leaves the other as it was.
    /// </summary>
    public const string LevelWorld = "LevelWorld";
    public const string Leaderboard = "Leaderboard";
    public const string Player = "Player";
}
