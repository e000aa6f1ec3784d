namespace Inkbrawl;

/// <summary>The argument of "buyHero": which hero of which catalog.</summary>
public sealed record HeroPurchaseArgument(string CatalogVersion, string CharacterName, string CharacterType);
