/*
 * Builds the server's cloud functions around one content object. Create makes a single ContentJson
 * and hands that instance to the functions whose replies embed ready JSON.
 */
using Inkbrawl.Server.Content;

namespace Inkbrawl.Server.Functions;

/// <summary>Every cloud function the server offers.</summary>
public static class FunctionCatalog
{
    public static IEnumerable<ICloudFunction> Create(TitleContent content)
    {
        var json = new ContentJson(content);
        // The list is built in full here, not lazily, so enumerating the result twice yields the
        // same instances. A function left out of it is not offered.
        return
        [
            new InitUserInternalData(content),
            new GetGameSettings(content, json),
            new GetHeroesCatalog(content, json),
            new GetLevels(json),
            new GetShopCatalog(json),
            new BuyHero(content),
            new LevelsUp(content),
            new TalentUp(content),
            new UnlockSkin(content),
            new BuyProductWithCurrency(content),
            new GameWon(content),
            new AddGameWonExtraCoinsAfterAds(content),
            new GetDailyLoginRewardsList(content),
            new RedeemDailyLoginReward(content),
            new GetWheelRewardsList(content),
            new ObtainWheelReward(content),
            new GetDailyQuestsList(content),
            new ClaimDailyQuestReward(content),
            new GetLeaderboard(),
        ];
    }
}
