/*
 * Sells a hero skin for gems and answers with the price paid and the hero's skins. Parse resolves
 * the hero and a known skin key, and RunAsync then loads the player's hero row, charges the wallet
 * and stores the skin. A refusal is not an error: it returns Paid 0 with the skins unchanged.
 */
using System.Text.Json.Serialization;
using Inkbrawl.Server.Content;
using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Economy;
using Inkbrawl.Server.Players;
using Inkbrawl.Server.Protocol;
using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Functions;

/// <summary>Buys a skin of an owned hero with gems; a skin without a price is not for sale.</summary>
public sealed class UnlockSkin(TitleContent content) : CloudFunction<UnlockSkin.Args>
{
    public sealed record Args(HeroDefinition Hero, string SkinKey);

    public sealed record Result(
        [property: JsonPropertyName(FunctionResultKeys.Paid)] int Paid,
        [property: JsonPropertyName(FunctionResultKeys.Skins)] HeroSkins Skins);

    public override string Name => CloudFunctionNames.UnlockSkin;

    protected override Args Parse(ArgumentReader args) =>
        new(HeroArgument.Read(args, content, withCatalogVersion: false), args.RequiredOneOf(FunctionArgumentKeys.SkinKey, WireKeys.SkinType.All));

    /// <summary>
    /// Names the same player and hero row that RunAsync looks up first, so the two must stay in
    /// step.
    /// </summary>
    protected override IReadOnlyList<Statement> ReadsAhead(string playerId, Args args) =>
        [HeroRows.FindQuery(playerId, args.Hero.Id)];

    protected override async Task<object> RunAsync(FunctionCall call, Args args)
    {
        var owned = await HeroRows.FindAsync(call.Work, call.PlayerId, args.Hero.Id);
        if (owned is null)
            return new Result(0, args.Hero.Skins);
        var price = content.Prices.SkinPrice(args.SkinKey);
        // The order matters: the spend comes last, so a skin that is unpriced or already owned
        // costs no gems.
        if (price <= 0 || owned.Skins.Owns(args.SkinKey) == true
            || !await call.Wallet.TrySpendAsync(WireKeys.Currency.Gems, price, $"unlockSkin {args.Hero.Id} {args.SkinKey}"))
            return new Result(0, owned.Skins);
        var unlocked = owned with { Skins = owned.Skins.WithOwned(args.SkinKey) };
        await HeroRows.UpdateAsync(call.Work, call.PlayerId, unlocked);
        return new Result(price, unlocked.Skins);
    }
}
