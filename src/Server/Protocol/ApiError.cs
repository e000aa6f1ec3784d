/*
 * Defines the fixed set of errors the protocol can report, each joining a number from ErrorCodes
 * with a name and an HTTP status. Number and status are independent: many errors share status 400,
 * and several entries share one number.
 */
namespace Inkbrawl.Server.Protocol;

/// <summary>An error kind of the protocol: its public number, its name and the HTTP status it travels with.</summary>
public sealed record ApiError(int Code, string Name, int HttpStatus)
{
    public static readonly ApiError InvalidParams = new(ErrorCodes.InvalidParams, "InvalidParams", 400);
    public static readonly ApiError AccountNotFound = new(ErrorCodes.AccountNotFound, "AccountNotFound", 400);
    public static readonly ApiError AccountBanned = new(ErrorCodes.AccountBanned, "AccountBanned", 403);
    public static readonly ApiError InvalidTitleId = new(ErrorCodes.InvalidTitleId, "InvalidTitleId", 400);
    public static readonly ApiError InvalidEmailAddress = new(ErrorCodes.InvalidEmailAddress, "InvalidEmailAddress", 400);
    public static readonly ApiError InvalidPassword = new(ErrorCodes.InvalidPassword, "InvalidPassword", 400);
    public static readonly ApiError EmailAddressNotAvailable = new(ErrorCodes.EmailAddressNotAvailable, "EmailAddressNotAvailable", 409);
    public static readonly ApiError InsufficientFunds = new(ErrorCodes.InsufficientFunds, "InsufficientFunds", 400);
    public static readonly ApiError InvalidSessionTicket = new(ErrorCodes.InvalidSessionTicket, "InvalidSessionTicket", 401);
    public static readonly ApiError InvalidEmailOrPassword = new(ErrorCodes.InvalidEmailOrPassword, "InvalidEmailOrPassword", 400);
    /// <summary>
    /// Shares status 429 with TooManyFailedLogins, so only the number and name tell a client which
    /// limit was hit.
    /// </summary>
    public static readonly ApiError RequestRateExceeded = new(ErrorCodes.RequestRateExceeded, "RequestRateExceeded", 429);
    public static readonly ApiError TooManyFailedLogins = new(ErrorCodes.TooManyFailedLogins, "TooManyFailedLogins", 429);

    // request-level refusals that have no number of their own travel as invalid parameters
    public static readonly ApiError UnknownOperation = new(ErrorCodes.InvalidParams, "NotFound", 404);
    /// <summary>
    /// Carries the same number as InvalidParams and UnknownOperation; the name and status 413 set
    /// it apart. Record equality compares all three values, so these entries are not equal to one
    /// another, and a test on Code alone would mix them up.
    /// </summary>
    public static readonly ApiError BodyTooLarge = new(ErrorCodes.InvalidParams, "RequestTooLarge", 413);
    public static readonly ApiError InternalError = new(ErrorCodes.InternalServerError, "InternalServerError", 500);
}
