/*
 * Pays out the bonus held in the player's row if the request names the world and level it was
 * stored for. The function changes only call.Player, and CloudFunctionRunner saves that row in the
 * same transaction as the credit.
 */
using System.Text.Json.Serialization;
using Inkbrawl.Server.Content;
using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Economy;
using Inkbrawl.Server.Protocol;

namespace Inkbrawl.Server.Functions;

/// <summary>Pays the extra coins of the player's last win once, when the level named is that win's level; 0 otherwise.</summary>
public sealed class AddGameWonExtraCoinsAfterAds(TitleContent content) : CloudFunction<LevelDefinition>
{
    public sealed record Result(
        [property: JsonPropertyName(FunctionResultKeys.GainedCoins)] int GainedCoins);

    public override string Name => CloudFunctionNames.AddGameWonExtraCoinsAfterAds;

    protected override LevelDefinition Parse(ArgumentReader args) => WorldArgument.Read(args, content);

    protected override async Task<object> RunAsync(FunctionCall call, LevelDefinition level)
    {
        var player = call.Player;
        if (player.BonusCoins <= 0 || player.BonusWorld != level.World || player.BonusLevel != level.Index)
            return new Result(0);
        var paid = await call.Wallet.CreditAsync(WireKeys.Currency.Coins, player.BonusCoins, $"extra coins {level.World} {level.Index}");
        // Cleared in full whatever amount was credited, so with 50 coins held a repeated call
        // finds 0 and returns 0.
        player.BonusCoins = 0;
        return new Result((int)paid);
    }
}
