namespace Inkbrawl.Backend.Session;

/// <summary>The balance record the game settings are read into.</summary>
public sealed class CustomUserCurrencies : UserCurrencies;
