namespace Inkbrawl;

/// <summary>The argument of "talentUp".</summary>
public sealed record TalentUpArgument(string CatalogVersion, string CharacterName, string CharacterType, string TalentKey);
