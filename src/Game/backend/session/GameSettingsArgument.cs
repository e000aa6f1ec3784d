using System.Text.Json.Serialization;

namespace Inkbrawl.Backend.Session;

/// <summary>Argument of "getGameSettings": the application language, "IT" or "EN".</summary>
public sealed record GameSettingsArgument(
    [property: JsonPropertyName(FunctionArgumentKeys.Language)] string Language);
