namespace Inkbrawl;

/// <summary>The argument of "buyProductWithCurrency": the shop item bought.</summary>
public sealed record ProductPurchaseArgument(string ProductId);
