namespace Inkbrawl.Server.Endpoints;

/// <summary>The reply of every login and of registration; the only place a session ticket is ever sent.</summary>
public sealed record LoginResult(string PlayFabId, string SessionTicket, bool NewlyCreated);
