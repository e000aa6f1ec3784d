/*
 * Gives a caller a session by device id, email and password, new registration or Apple identity
 * token. Each handler reads its own fields, calls CheckTitle, and only then asks the accounts for
 * a player id, which IssueAsync turns into a ticket. The handlers use RunAsync rather than
 * RunAuthenticatedAsync because the caller has no ticket yet.
 */
using Inkbrawl.Server.Hosting;
using Inkbrawl.Server.Protocol;

namespace Inkbrawl.Server.Endpoints;

public static class LoginEndpoints
{
    public static void MapLoginEndpoints(this IEndpointRouteBuilder app, ServerContext server, OperationRunner api)
    {
        app.MapPost(BackendOperations.PathOf(BackendOperations.LoginWithAndroidDeviceID), http => api.RunAsync(http, async (args, ct) =>
        {
            var deviceId = args.RequiredString(ProtocolKeys.Login.AndroidDeviceId, 128);
            var create = args.OptionalBool(ProtocolKeys.Login.CreateAccount, false);
            // The device's description and system are read but not used; like all fields they must
            // be read before CheckTitle, which is where bad arguments are thrown.
            args.OptionalString(ProtocolKeys.Login.AndroidDevice, freeText: true);
            args.OptionalString(ProtocolKeys.Login.OS, freeText: true);
            CheckTitle(server, args);
            // Without CreateAccount in the request, create is false. The created flag comes back
            // from the accounts and is passed to the client as NewlyCreated.
            var (playerId, created) = await server.Accounts.LoginWithDeviceAsync(deviceId, create, ct);
            return await IssueAsync(server, playerId, created, ct);
        }));

        app.MapPost(BackendOperations.PathOf(BackendOperations.LoginWithEmailAddress), http => api.RunAsync(http, async (args, ct) =>
        {
            var email = args.RequiredString(ProtocolKeys.Login.Email, 320);
            var password = args.RequiredString(ProtocolKeys.Login.Password, 1024, freeText: true);
            CheckTitle(server, args);
            var playerId = await server.Accounts.LoginWithEmailAsync(email, password, ct);
            // The flag is fixed because this login has no option to create an account;
            // registration below passes true instead.
            return await IssueAsync(server, playerId, false, ct);
        }));

        app.MapPost(BackendOperations.PathOf(BackendOperations.RegisterPlayFabUser), http => api.RunAsync(http, async (args, ct) =>
        {
            var email = args.RequiredString(ProtocolKeys.Login.Email, 320);
            var password = args.RequiredString(ProtocolKeys.Login.Password, 1024, freeText: true);
            var displayName = args.OptionalString(ProtocolKeys.Login.DisplayName, 64);
            // Neither this name nor the flag after it reaches RegisterAsync: the account is made
            // from email, password and display name alone.
            args.OptionalString(ProtocolKeys.Login.Username, 64);
            args.OptionalBool(ProtocolKeys.Login.RequireBothUsernameAndEmail, false);
            CheckTitle(server, args);
            var playerId = await server.Accounts.RegisterAsync(email, password, displayName, ct);
            return await IssueAsync(server, playerId, true, ct);
        }));

        app.MapPost(BackendOperations.PathOf(BackendOperations.LoginWithApple), http => api.RunAsync(http, async (args, ct) =>
        {
            var token = args.RequiredString(ProtocolKeys.Login.IdentityToken, 8192);
            var create = args.OptionalBool(ProtocolKeys.Login.CreateAccount, false);
            CheckTitle(server, args);
            // The token is verified before the accounts are asked, and the account is found by the
            // subject Verify returns, not by the token's text.
            var subject = server.Apple.Verify(token);
            var (playerId, created) = await server.Accounts.LoginWithAppleAsync(subject, create, ct);
            return await IssueAsync(server, playerId, created, ct);
        }));
    }

    /// <summary>Validates the fields read so far together with the title id, which must name this server's title.</summary>
    private static void CheckTitle(ServerContext server, ArgumentReader args)
    {
        // Read last, so ThrowIfInvalid covers the handler's fields and this one together. The
        // comparison is exact, so "ab1" does not match a configured "AB1".
        var titleId = args.RequiredString(ProtocolKeys.Login.TitleId, 64);
        args.ThrowIfInvalid();
        if (!string.Equals(titleId, server.Options.TitleId, StringComparison.Ordinal))
            throw ApiException.Field(ApiError.InvalidTitleId, ProtocolKeys.Login.TitleId, $"This server does not serve the title '{titleId}'.");
    }

    /// <summary>
    /// Runs after the account step has finished, so a refused login or registration never gets as
    /// far as issuing a ticket.
    /// </summary>
    private static async Task<object> IssueAsync(ServerContext server, string playerId, bool created, CancellationToken ct) =>
        new LoginResult(playerId, await server.Sessions.IssueAsync(playerId, ct), created);
}
