/*
 * Sells one step of a talent. The row stores the talent's value, not its step, so RunAsync works
 * the step out from the value through the tuning, then checks the cap, prices the step, spends and
 * saves. Each refusal replies with Paid 0 and the current talents, and the currency is named in
 * every reply.
 */
using System.Text.Json.Serialization;
using Inkbrawl.Server.Content;
using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Economy;
using Inkbrawl.Server.Players;
using Inkbrawl.Server.Protocol;
using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Functions;

/// <summary>One more step of a talent of an owned hero, in the configured talent currency; never past step 20.</summary>
public sealed class TalentUp(TitleContent content) : CloudFunction<TalentUp.Args>
{
    public sealed record Args(HeroDefinition Hero, string TalentKey);

    public sealed record Result(
        [property: JsonPropertyName(FunctionResultKeys.Paid)] int Paid,
        [property: JsonPropertyName(FunctionResultKeys.Currency)] string Currency,
        [property: JsonPropertyName(FunctionResultKeys.Talents)] HeroTalents Talents);

    public override string Name => CloudFunctionNames.TalentUp;

    /// <summary>
    /// Limits the key to the known talent types; RunAsync relies on this when it takes the talent's
    /// value without a null check.
    /// </summary>
    protected override Args Parse(ArgumentReader args) =>
        new(HeroArgument.Read(args, content, withCatalogVersion: true), args.RequiredOneOf(FunctionArgumentKeys.TalentKey, WireKeys.TalentType.All));

    protected override IReadOnlyList<Statement> ReadsAhead(string playerId, Args args) =>
        [HeroRows.FindQuery(playerId, args.Hero.Id)];

    protected override async Task<object> RunAsync(FunctionCall call, Args args)
    {
        var prices = content.Prices;
        var owned = await HeroRows.FindAsync(call.Work, call.PlayerId, args.Hero.Id);
        // For a hero the player does not own, the catalog's talents are shown.
        if (owned is null)
            return new Result(0, prices.TalentUpCurrency, args.Hero.Talents);
        var value = owned.Talents.ValueOf(args.TalentKey)!.Value;
        var increase = content.Tuning.TalentIncrease(args.TalentKey);
        var step = content.Tuning.TalentStep(value, args.TalentKey);
        // A talent with no positive increase cannot be raised. With the cap at 20, a talent at
        // step 19 can still buy its last step, and one at step 20 is refused.
        if (increase <= 0 || step >= HeroLimits.MaxTalentSteps)
            return new Result(0, prices.TalentUpCurrency, owned.Talents);
        var price = prices.TalentUpPrice(step, args.TalentKey);
        // The price is for the step already reached, while the reason names the one being bought:
        // from step 4 it ends in 5. Nothing is saved unless the spending succeeds.
        if (price <= 0 || !await call.Wallet.TrySpendAsync(prices.TalentUpCurrency, price, $"talentUp {args.Hero.Id} {args.TalentKey} {step + 1}"))
            return new Result(0, prices.TalentUpCurrency, owned.Talents);
        // Makes a changed copy, so owned keeps the old talents.
        var raised = owned with { Talents = owned.Talents.With(args.TalentKey, TalentSteps.NextValue(value, increase)) };
        await HeroRows.UpdateAsync(call.Work, call.PlayerId, raised);
        return new Result(price, prices.TalentUpCurrency, raised.Talents);
    }
}
