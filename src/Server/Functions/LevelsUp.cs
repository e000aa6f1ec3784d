/*
 * Sells levels for an owned hero. Parse limits the arguments, then RunAsync checks ownership, the
 * level cap and the price before it takes coins and stores the raised hero. Each refusal is a
 * normal reply with Paid 0 and unchanged stats, not an error.
 */
using System.Text.Json.Serialization;
using Inkbrawl.Server.Content;
using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Economy;
using Inkbrawl.Server.Players;
using Inkbrawl.Server.Protocol;
using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Functions;

/// <summary>Raises an owned hero by some levels for the coins the client's price formula shows; never past level 99.</summary>
public sealed class LevelsUp(TitleContent content) : CloudFunction<LevelsUp.Args>
{
    public sealed record Args(HeroDefinition Hero, int LevelsToAdd);

    public sealed record Result(
        [property: JsonPropertyName(FunctionResultKeys.Paid)] long Paid,
        [property: JsonPropertyName(FunctionResultKeys.Stats)] HeroStats Stats);

    public override string Name => CloudFunctionNames.LevelsUp;

    /// <summary>
    /// The largest request is one less than the cap, enough to take a hero from level 1 to the top.
    /// </summary>
    protected override Args Parse(ArgumentReader args) =>
        new(HeroArgument.Read(args, content, withCatalogVersion: true), args.RequiredInt(FunctionArgumentKeys.LevelsToAdd, 1, HeroLimits.MaxHeroLevel - 1));

    protected override IReadOnlyList<Statement> ReadsAhead(string playerId, Args args) =>
        [HeroRows.FindQuery(playerId, args.Hero.Id)];

    protected override async Task<object> RunAsync(FunctionCall call, Args args)
    {
        var owned = await HeroRows.FindAsync(call.Work, call.PlayerId, args.Hero.Id);
        // Without an owned row there are no stats of the player's to show, so the catalog's stats
        // are returned.
        if (owned is null)
            return new Result(0, args.Hero.Stats);
        var level = owned.Stats.Level;
        // With the cap at 99, a hero at level 95 may gain 4 levels, while a request for 5 is
        // refused whole, not cut down to 4.
        if (level + args.LevelsToAdd > HeroLimits.MaxHeroLevel)
            return new Result(0, owned.Stats);
        var price = content.Prices.LevelsUpPrice(level, args.LevelsToAdd);
        // The price is tested first, so a price of zero or less never reaches the wallet.
        if (price <= 0 || !await call.Wallet.TrySpendAsync(WireKeys.Currency.Coins, price, $"levelsUp {args.Hero.Id} {level}+{args.LevelsToAdd}"))
            return new Result(0, owned.Stats);
        var raised = HeroGrowth.RaiseLevel(owned, args.Hero, args.LevelsToAdd, content.Tuning);
        await HeroRows.UpdateAsync(call.Work, call.PlayerId, raised);
        return new Result(price, raised.Stats);
    }
}
