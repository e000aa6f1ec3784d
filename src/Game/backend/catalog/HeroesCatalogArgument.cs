using System.Text.Json.Serialization;

namespace Inkbrawl.Backend.Catalog;

/// <summary>Argument of "getHeroesCatalog".</summary>
public sealed record HeroesCatalogArgument(
    [property: JsonPropertyName(FunctionArgumentKeys.CatalogVersion)] string CatalogVersion);
