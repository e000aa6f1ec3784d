/*
 * Defines the currency codes and recognises them by exact, case-sensitive match.
 */
namespace Inkbrawl.Server.Economy;

public static class Currency
{
    public const string Coins = "CO";
    public const string Gems = "GE";

    public static bool IsKnown(string code) => code is Coins or Gems;
}
