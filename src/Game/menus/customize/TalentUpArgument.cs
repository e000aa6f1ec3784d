using System.Text.Json.Serialization;

namespace Inkbrawl.Menus.Customize;

/// <summary>The argument of "talentUp".</summary>
public sealed record TalentUpArgument(
    [property: JsonPropertyName(FunctionArgumentKeys.CatalogVersion)] string CatalogVersion,
    [property: JsonPropertyName(FunctionArgumentKeys.CharacterName)] string CharacterName,
    [property: JsonPropertyName(FunctionArgumentKeys.CharacterType)] string CharacterType,
    [property: JsonPropertyName(FunctionArgumentKeys.TalentKey)] string TalentKey);
