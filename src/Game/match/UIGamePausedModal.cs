namespace Inkbrawl;

/// <summary>The pause window of a match.</summary>
public sealed class UIGamePausedModal : BaseModal
{
}
