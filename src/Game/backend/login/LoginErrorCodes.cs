/*
 * Gives the login code one place to name the failures it handles: LoginErrorText switches on these
 * codes, and LoginManager raises InvalidEmailAddress itself.
 */
using Inkbrawl.Backend.Client;

namespace Inkbrawl.Backend.Login;

/// <summary>The backend error codes the login screen tells apart.</summary>
public static class LoginErrorCodes
{
    /// <summary>
    /// These must stay const with distinct values, because LoginErrorText uses them as switch
    /// patterns.
    /// </summary>
    public const int ConnectionError = PlayFabError.ConnectionError;
    public const int InvalidParams = ErrorCodes.InvalidParams;
    public const int AccountNotFound = ErrorCodes.AccountNotFound;
    public const int AccountBanned = ErrorCodes.AccountBanned;
    public const int InvalidEmailAddress = ErrorCodes.InvalidEmailAddress;
    public const int InvalidPassword = ErrorCodes.InvalidPassword;
    public const int EmailAddressNotAvailable = ErrorCodes.EmailAddressNotAvailable;
    public const int InvalidEmailOrPassword = ErrorCodes.InvalidEmailOrPassword;
}
