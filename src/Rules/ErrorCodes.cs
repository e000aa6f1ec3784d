/*
 * Names the numeric error codes shared by server and client; the numbers are protocol values with
 * gaps between them, so they must not be renumbered to close up.
 */
namespace Inkbrawl.Rules;

/// <summary>The protocol's public error numbers that the server sends and the client tells apart.</summary>
public static class ErrorCodes
{
    public const int InvalidParams = 1000;
    public const int AccountNotFound = 1001;
    public const int AccountBanned = 1002;
    public const int InvalidTitleId = 1004;
    public const int InvalidEmailAddress = 1005;
    public const int InvalidPassword = 1008;
    public const int EmailAddressNotAvailable = 1046;
    public const int InsufficientFunds = 1059;
    public const int InvalidSessionTicket = 1100;
    public const int InternalServerError = 1123;
    /// <summary>
    /// Separate from InvalidPassword (1008), so a check for one does not catch the other.
    /// </summary>
    public const int InvalidEmailOrPassword = 1142;
    public const int RequestRateExceeded = 1199;
    public const int TooManyFailedLogins = 1356;
}
