using System.Text.Json.Serialization;

namespace Inkbrawl.Server.Endpoints;

/// <summary>The reply of every login and of registration; the only place a session ticket is ever sent.</summary>
public sealed record LoginResult(
    [property: JsonPropertyName(ProtocolKeys.Login.PlayFabId)] string PlayFabId,
    [property: JsonPropertyName(ProtocolKeys.Login.SessionTicket)] string SessionTicket,
    [property: JsonPropertyName(ProtocolKeys.Login.NewlyCreated)] bool NewlyCreated);
