namespace Inkbrawl.Server.Protocol;

/// <summary>An error kind of the protocol: its public number, its name and the HTTP status it travels with.</summary>
public sealed record ApiError(int Code, string Name, int HttpStatus)
{
    public static readonly ApiError InvalidParams = new(1000, "InvalidParams", 400);
    public static readonly ApiError AccountNotFound = new(1001, "AccountNotFound", 400);
    public static readonly ApiError AccountBanned = new(1002, "AccountBanned", 403);
    public static readonly ApiError InvalidTitleId = new(1004, "InvalidTitleId", 400);
    public static readonly ApiError InvalidEmailAddress = new(1005, "InvalidEmailAddress", 400);
    public static readonly ApiError InvalidPassword = new(1008, "InvalidPassword", 400);
    public static readonly ApiError EmailAddressNotAvailable = new(1046, "EmailAddressNotAvailable", 409);
    public static readonly ApiError InsufficientFunds = new(1059, "InsufficientFunds", 400);
    public static readonly ApiError InvalidSessionTicket = new(1100, "InvalidSessionTicket", 401);
    public static readonly ApiError InvalidEmailOrPassword = new(1142, "InvalidEmailOrPassword", 400);
    public static readonly ApiError RequestRateExceeded = new(1199, "RequestRateExceeded", 429);
    public static readonly ApiError TooManyFailedLogins = new(1356, "TooManyFailedLogins", 429);

    // request-level refusals that have no number of their own travel as invalid parameters
    public static readonly ApiError UnknownOperation = new(1000, "NotFound", 404);
    public static readonly ApiError BodyTooLarge = new(1000, "RequestTooLarge", 413);
    public static readonly ApiError InternalError = new(1123, "InternalServerError", 500);
}
