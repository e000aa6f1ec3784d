/*
 * Sets up a player on the first call and reports whether this call did it. The Initialized flag on
 * the player's row steers everything: IsWriteDue reads it to ask for a write, and RunAsync reads
 * it again before paying and sets it at the end.
 */
using Inkbrawl.Server.Content;
using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Economy;
using Inkbrawl.Server.Players;
using Inkbrawl.Server.Protocol;
using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Functions;

/// <summary>Gives a new player the starting balances, the starting hero and the first level of each world; later calls change nothing.</summary>
public sealed class InitUserInternalData(TitleContent content) : CloudFunction<NoArgs>
{
    public sealed record Result(bool NewlyInitialized);

    public override string Name => CloudFunctionNames.InitUserInternalData;
    public override FunctionAccess Access => FunctionAccess.WritesWhenDue;

    public override bool IsWriteDue(PlayerRow player, long nowMs) => !player.Initialized;

    protected override NoArgs Parse(ArgumentReader args) => default;

    protected override IReadOnlyList<Statement> ReadsAhead(string playerId, NoArgs args) =>
        [HeroRows.FindQuery(playerId, content.StartingHero.Id)];

    protected override async Task<object> RunAsync(FunctionCall call, NoArgs args)
    {
        // Repeats the test of IsWriteDue because the work also runs when no write is due; without
        // it the starting balances would be credited again.
        if (call.Player.Initialized)
            return new Result(false);
        var settings = content.Settings;
        await call.Wallet.CreditAsync(WireKeys.Currency.Coins, settings.StartingCoins, "starting balance");
        await call.Wallet.CreditAsync(WireKeys.Currency.Gems, settings.StartingGems, "starting balance");
        // Inserts the hero only when the player has no row for it, so an existing hero keeps its
        // progress.
        if (await HeroRows.FindAsync(call.Work, call.PlayerId, content.StartingHero.Id) is null)
            await HeroRows.InsertAsync(call.Work, call.PlayerId, HeroGrowth.FromCatalog(content.StartingHero));
        // Stores 0, the zero-based index of the first level, for each world.
        foreach (var world in WireKeys.LevelWorld.All)
            await WorldRows.SaveAsync(call.Work, call.PlayerId, world, 0);
        call.Player.Initialized = true;
        return new Result(true);
    }
}
