namespace Inkbrawl.Server.Functions;

/// <summary>An amount of each currency, as the client's currency records read it.</summary>
public sealed record Balances(long Coins, long Gems)
{
    public static readonly Balances None = new(0, 0);
}
