/*
 * Sells a catalog hero to the player: checks that it is not owned, takes the price, then inserts a
 * hero row built from the catalog. All of it runs in the one write transaction that
 * CloudFunctionRunner opens, so a refusal or fault at any step leaves neither a charge nor a hero.
 */
using System.Text.Json.Serialization;
using Inkbrawl.Server.Content;
using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Economy;
using Inkbrawl.Server.Players;
using Inkbrawl.Server.Protocol;
using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Functions;

/// <summary>Buys a hero at its catalog price. Its result has no refusal form, so a refusal is an error reply.</summary>
public sealed class BuyHero(TitleContent content) : CloudFunction<HeroDefinition>
{
    public sealed record Result(
        string HeroId,
        [property: JsonPropertyName(FunctionResultKeys.Currency)] string Currency,
        [property: JsonPropertyName(FunctionResultKeys.Paid)] int Paid);

    public override string Name => CloudFunctionNames.BuyHero;

    protected override HeroDefinition Parse(ArgumentReader args) => HeroArgument.Read(args, content, withCatalogVersion: true);

    /// <summary>
    /// The ownership lookup is the first read of the work and nothing is changed before it, so it
    /// may travel with the player row's query.
    /// </summary>
    protected override IReadOnlyList<Statement> ReadsAhead(string playerId, HeroDefinition hero) =>
        [HeroRows.FindQuery(playerId, hero.Id)];

    protected override async Task<object> RunAsync(FunctionCall call, HeroDefinition hero)
    {
        // Comes before the spending so that an owned hero is not charged again. Of two concurrent
        // purchases, the second waits for the player's row and then finds the hero here.
        if (await HeroRows.FindAsync(call.Work, call.PlayerId, hero.Id) is not null)
            throw ApiException.InvalidField(FunctionArgumentKeys.CharacterName, $"The hero '{hero.Id}' is already owned.");
        if (!await call.Wallet.TrySpendAsync(hero.Currency, hero.Price, $"buyHero {hero.Id}"))
            throw new ApiException(ApiError.InsufficientFunds, $"The hero '{hero.Id}' costs {hero.Price} {hero.Currency}.");
        await HeroRows.InsertAsync(call.Work, call.PlayerId, HeroGrowth.FromCatalog(hero));
        return new Result(hero.Id, hero.Currency, hero.Price);
    }
}
