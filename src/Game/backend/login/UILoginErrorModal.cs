namespace Inkbrawl;

/// <summary>The login error window.</summary>
public sealed class UILoginErrorModal : BaseModal
{
}
