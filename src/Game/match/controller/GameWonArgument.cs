namespace Inkbrawl;

/// <summary>The argument of "gameWon"; its JSON keys are the property names.</summary>
public sealed record GameWonArgument(string CatalogVersion, string CharacterName, string CharacterType, int LevelIndex, string LevelWorld);
