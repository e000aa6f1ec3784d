namespace Inkbrawl;

/// <summary>The argument of "unlockSkin"; unlike the others it carries no catalog version.</summary>
public sealed record UnlockSkinArgument(string CharacterName, string CharacterType, string SkinKey);
