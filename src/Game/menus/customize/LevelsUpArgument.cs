namespace Inkbrawl;

/// <summary>The argument of "levelsUp".</summary>
public sealed record LevelsUpArgument(string CatalogVersion, string CharacterName, string CharacterType, int LevelsToAdd);
