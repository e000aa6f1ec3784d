namespace Inkbrawl;

/// <summary>Argument of "getGameSettings": the application language, "IT" or "EN".</summary>
public sealed record GameSettingsArgument(string Language);
