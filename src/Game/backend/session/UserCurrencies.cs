namespace Inkbrawl.Backend.Session;

/// <summary>The player's balances, a local mirror of what the backend reports; no bounds are checked here.</summary>
public class UserCurrencies
{
    public int Coins { get; set; }
    public int Gems { get; set; }

    public int GetCurrentCoins() => Coins;

    public int GetCurrentGems() => Gems;

    public void AddCoins(int amount) => Coins += amount;

    public void AddGems(int amount) => Gems += amount;

    public void RemoveCoins(int amount) => Coins -= amount;

    public void RemoveGems(int amount) => Gems -= amount;
}
