using System.Text.Json.Serialization;

namespace Inkbrawl.Menus.Shop;

/// <summary>The argument of "buyProductWithCurrency": the shop item bought.</summary>
public sealed record ProductPurchaseArgument(
    [property: JsonPropertyName(FunctionArgumentKeys.ProductId)] string ProductId);
