using Inkbrawl.Server.Hosting;
using Inkbrawl.Server.Protocol;

namespace Inkbrawl.Server.Endpoints;

public static class ProfileEndpoints
{
    public sealed record PlayerProfile(string PlayerId, string TitleId, string? DisplayName);

    public static void MapProfileEndpoints(this IEndpointRouteBuilder app, ServerContext server, OperationRunner api)
    {
        app.MapPost("/Client/GetPlayerProfile", http => api.RunAuthenticatedAsync(http, server, async (playerId, args, ct) =>
        {
            var requested = args.OptionalString("PlayFabId", 64);
            args.OptionalObject("ProfileConstraints");
            args.ThrowIfInvalid();
            // players see only their own profile
            if (requested is not null && requested != playerId)
                throw ApiException.InvalidField("PlayFabId", "Only the logged-in player's own profile can be read.");
            var name = await server.Accounts.GetDisplayNameAsync(playerId, ct);
            return new { PlayerProfile = new PlayerProfile(playerId, server.Options.TitleId, name) };
        }));

        app.MapPost("/Client/UpdateUserTitleDisplayName", http => api.RunAuthenticatedAsync(http, server, async (playerId, args, ct) =>
        {
            var requested = args.RequiredString("DisplayName", 64);
            args.ThrowIfInvalid();
            return new { DisplayName = await server.Accounts.SetDisplayNameAsync(playerId, requested, ct) };
        }));
    }
}
