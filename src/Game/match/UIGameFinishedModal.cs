namespace Inkbrawl;

/// <summary>The victory and defeat window of a match.</summary>
public sealed class UIGameFinishedModal : BaseModal
{
}
