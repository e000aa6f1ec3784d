/*
 * Maps an HTTP status code to the name shown in the error envelope; a code not listed becomes
 * InternalServerError.
 */
namespace Inkbrawl.Server.Protocol;

public static class StatusText
{
    public static string For(int httpStatus) => httpStatus switch
    {
        200 => "OK",
        400 => "BadRequest",
        401 => "Unauthorized",
        403 => "Forbidden",
        404 => "NotFound",
        409 => "Conflict",
        413 => "PayloadTooLarge",
        429 => "TooManyRequests",
        _ => "InternalServerError",
    };
}
