/*
 * Turns the data of a login or registration reply into the player id and session ticket that
 * PlayFabManager.Accept stores, and throws rather than hand back a record with either one empty.
 */
using System.Text.Json;

namespace Inkbrawl.Backend.Client;

/// <summary>What every login and registration reply carries.</summary>
internal sealed record LoginResult(string PlayFabId, string SessionTicket)
{
    public static LoginResult Read(JsonElement data)
    {
        var playFabId = CloudResultReader.GetText(data, ProtocolKeys.Login.PlayFabId);
        var ticket = CloudResultReader.GetText(data, ProtocolKeys.Login.SessionTicket);
        if (playFabId.Length == 0 || ticket.Length == 0)
            throw new JsonException("The login reply lacks the player id or the session ticket.");
        return new LoginResult(playFabId, ticket);
    }
}
