namespace Inkbrawl;

/// <summary>The window to create an account or log in with e-mail.</summary>
public sealed class UIRegisterModal : BaseModal
{
}
