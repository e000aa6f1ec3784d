namespace Inkbrawl;

/// <summary>The backend error codes the login screen tells apart.</summary>
public static class LoginErrorCodes
{
    public const int ConnectionError = PlayFabError.ConnectionError;
    public const int InvalidParams = 1000;
    public const int AccountNotFound = 1001;
    public const int AccountBanned = 1002;
    public const int InvalidEmailAddress = 1005;
    public const int InvalidPassword = 1008;
    public const int EmailAddressNotAvailable = 1046;
    public const int InvalidEmailOrPassword = 1142;
}
