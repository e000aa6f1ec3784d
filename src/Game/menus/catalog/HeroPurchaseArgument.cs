using System.Text.Json.Serialization;

namespace Inkbrawl.Menus.Catalog;

/// <summary>The argument of "buyHero": which hero of which catalog.</summary>
public sealed record HeroPurchaseArgument(
    [property: JsonPropertyName(FunctionArgumentKeys.CatalogVersion)] string CatalogVersion,
    [property: JsonPropertyName(FunctionArgumentKeys.CharacterName)] string CharacterName,
    [property: JsonPropertyName(FunctionArgumentKeys.CharacterType)] string CharacterType);
