using System.Text.Json.Serialization;

namespace Inkbrawl.Menus.Customize;

/// <summary>The argument of "unlockSkin"; unlike the others it carries no catalog version.</summary>
public sealed record UnlockSkinArgument(
    [property: JsonPropertyName(FunctionArgumentKeys.CharacterName)] string CharacterName,
    [property: JsonPropertyName(FunctionArgumentKeys.CharacterType)] string CharacterType,
    [property: JsonPropertyName(FunctionArgumentKeys.SkinKey)] string SkinKey);
