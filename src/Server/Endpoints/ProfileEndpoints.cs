/*
 * Lets a logged-in player read their own profile and change their display name. Both operations
 * act on the player id taken from the session, never on an id from the body.
 */
using System.Text.Json.Serialization;
using Inkbrawl.Server.Hosting;
using Inkbrawl.Server.Protocol;

namespace Inkbrawl.Server.Endpoints;

public static class ProfileEndpoints
{
    /// <summary>
    /// Only DisplayName has a fixed JSON name; the other two follow the serializer's naming
    /// settings. It is null when the accounts return no name.
    /// </summary>
    public sealed record PlayerProfile(
        string PlayerId,
        string TitleId,
        [property: JsonPropertyName(ProtocolKeys.Profile.DisplayName)] string? DisplayName);

    public static void MapProfileEndpoints(this IEndpointRouteBuilder app, ServerContext server, OperationRunner api)
    {
        app.MapPost(BackendOperations.PathOf(BackendOperations.GetPlayerProfile), http => api.RunAuthenticatedAsync(http, server, async (playerId, args, ct) =>
        {
            var requested = args.OptionalString(ProtocolKeys.Profile.PlayFabId, 64);
            // The constraints are read but do not shape the reply, which holds the same fields
            // whatever they ask for.
            args.OptionalObject(ProtocolKeys.Profile.ProfileConstraints);
            args.ThrowIfInvalid();
            // players see only their own profile
            if (requested is not null && requested != playerId)
                throw ApiException.InvalidField(ProtocolKeys.Profile.PlayFabId, "Only the logged-in player's own profile can be read.");
            var name = await server.Accounts.GetDisplayNameAsync(playerId, ct);
            return new Dictionary<string, object> { [ProtocolKeys.Profile.PlayerProfile] = new PlayerProfile(playerId, server.Options.TitleId, name) };
        }));

        app.MapPost(BackendOperations.PathOf(BackendOperations.UpdateUserTitleDisplayName), http => api.RunAuthenticatedAsync(http, server, async (playerId, args, ct) =>
        {
            var requested = args.RequiredString(ProtocolKeys.Profile.DisplayName, 64);
            args.ThrowIfInvalid();
            // Replies with the name SetDisplayNameAsync returns rather than the one requested, so
            // the client shows what the accounts answered.
            return new Dictionary<string, string> { [ProtocolKeys.Profile.DisplayName] = await server.Accounts.SetDisplayNameAsync(playerId, requested, ct) };
        }));
    }
}
