namespace Inkbrawl;

/// <summary>The rules window shown before a match.</summary>
public sealed class UIGameRulesModal : BaseModal
{
}
