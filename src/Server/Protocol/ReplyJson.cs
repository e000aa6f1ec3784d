using System.Text.Json;
using System.Text.Json.Serialization;
using Inkbrawl.Server.Endpoints;
using Inkbrawl.Server.Functions;

namespace Inkbrawl.Server.Protocol;

/// <summary>
/// The writers of the replies every call makes, generated at build time. A function's result is written through here
/// as the value of <see cref="CloudScriptEndpoint.ScriptResult.FunctionResult"/>, so every function's result type is listed.
/// </summary>
[JsonSerializable(typeof(CloudScriptEndpoint.ScriptResult))]
[JsonSerializable(typeof(JsonElement))]
[JsonSerializable(typeof(AddGameWonExtraCoinsAfterAds.Result), TypeInfoPropertyName = "AddGameWonExtraCoinsAfterAdsResult")]
[JsonSerializable(typeof(BuyHero.Result), TypeInfoPropertyName = "BuyHeroResult")]
[JsonSerializable(typeof(BuyProductWithCurrency.Result), TypeInfoPropertyName = "BuyProductWithCurrencyResult")]
[JsonSerializable(typeof(ClaimDailyQuestReward.Result), TypeInfoPropertyName = "ClaimDailyQuestRewardResult")]
[JsonSerializable(typeof(GameWon.Result), TypeInfoPropertyName = "GameWonResult")]
[JsonSerializable(typeof(GetDailyLoginRewardsList.Result), TypeInfoPropertyName = "GetDailyLoginRewardsListResult")]
[JsonSerializable(typeof(GetDailyQuestsList.Result), TypeInfoPropertyName = "GetDailyQuestsListResult")]
[JsonSerializable(typeof(GetGameSettings.Result), TypeInfoPropertyName = "GetGameSettingsResult")]
[JsonSerializable(typeof(GetHeroesCatalog.Result), TypeInfoPropertyName = "GetHeroesCatalogResult")]
[JsonSerializable(typeof(GetLeaderboard.Result), TypeInfoPropertyName = "GetLeaderboardResult")]
[JsonSerializable(typeof(GetLevels.Result), TypeInfoPropertyName = "GetLevelsResult")]
[JsonSerializable(typeof(GetShopCatalog.Result), TypeInfoPropertyName = "GetShopCatalogResult")]
[JsonSerializable(typeof(GetWheelRewardsList.Result), TypeInfoPropertyName = "GetWheelRewardsListResult")]
[JsonSerializable(typeof(InitUserInternalData.Result), TypeInfoPropertyName = "InitUserInternalDataResult")]
[JsonSerializable(typeof(LevelsUp.Result), TypeInfoPropertyName = "LevelsUpResult")]
[JsonSerializable(typeof(ObtainWheelReward.Result), TypeInfoPropertyName = "ObtainWheelRewardResult")]
[JsonSerializable(typeof(RedeemDailyLoginReward.Result), TypeInfoPropertyName = "RedeemDailyLoginRewardResult")]
[JsonSerializable(typeof(TalentUp.Result), TypeInfoPropertyName = "TalentUpResult")]
[JsonSerializable(typeof(UnlockSkin.Result), TypeInfoPropertyName = "UnlockSkinResult")]
internal sealed partial class ReplyJson : JsonSerializerContext;
