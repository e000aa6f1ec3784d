namespace Inkbrawl;

/// <summary>Argument of "getHeroesCatalog".</summary>
public sealed record HeroesCatalogArgument(string CatalogVersion);
