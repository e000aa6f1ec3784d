/*
 * Answers a POST under the operation prefix that matches no mapped operation with an
 * UnknownOperation envelope; ASP.NET Core prefers literal routes to the parameter, so real
 * operations are unaffected.
 */
using Inkbrawl.Server.Protocol;

namespace Inkbrawl.Server.Endpoints;

public static class UnknownOperations
{
    public static void MapUnknownOperations(this IEndpointRouteBuilder app, OperationRunner api) =>
        app.MapPost(BackendOperations.PathPrefix + "{operation}", http => api.RunAsync(http, (_, _) =>
            throw new ApiException(ApiError.UnknownOperation, $"There is no operation named '{http.Request.RouteValues["operation"]}'.")));
}
