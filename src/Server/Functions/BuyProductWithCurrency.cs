using System.Text.Json.Serialization;
using Inkbrawl.Server.Content;
using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Economy;
using Inkbrawl.Server.Protocol;

namespace Inkbrawl.Server.Functions;

/// <summary>
/// Trades one currency for the other through a shop pack; refused with zeros when the price is not covered, or
/// when the pack would not fit in full under the balance's cap (a trade never charges for less than it gives).
/// </summary>
public sealed class BuyProductWithCurrency(TitleContent content) : CloudFunction<ShopItem>
{
    public sealed record Result(
        [property: JsonPropertyName(FunctionResultKeys.PurchasedCurrencies)] Balances PurchasedCurrencies,
        [property: JsonPropertyName(FunctionResultKeys.PaidCurrencies)] Balances PaidCurrencies);

    public override string Name => CloudFunctionNames.BuyProductWithCurrency;

    protected override ShopItem Parse(ArgumentReader args)
    {
        var id = args.RequiredString(FunctionArgumentKeys.ProductId, 64);
        var item = content.FindShopItem(id);
        if (id.Length > 0 && item is null)
            args.Reject(FunctionArgumentKeys.ProductId, $"There is no shop item '{id}'.");
        return item!;
    }

    protected override async Task<object> RunAsync(FunctionCall call, ShopItem item)
    {
        if (!call.Wallet.CanCredit(item.GrantedCurrency, item.Quantity)
            || !await call.Wallet.TrySpendAsync(item.Currency, item.Price, $"buyProductWithCurrency {item.Id}"))
            return new Result(Balances.None, Balances.None);
        var granted = await call.Wallet.CreditAsync(item.GrantedCurrency, item.Quantity, $"buyProductWithCurrency {item.Id}");
        return new Result(Of(item.GrantedCurrency, granted), Of(item.Currency, item.Price));
    }

    private static Balances Of(string currency, long amount) =>
        currency == WireKeys.Currency.Coins ? new Balances(amount, 0) : new Balances(0, amount);
}
