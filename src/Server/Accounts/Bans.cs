using Inkbrawl.Server.Protocol;
using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Accounts;

/// <summary>Bans, set by the operator's admin command and checked on every session as well as at login.</summary>
public static class Bans
{
    public static ApiException Refusal() => new(ApiError.AccountBanned, "This account is banned.");

    /// <summary>The ticket's player and expiry, refused with 1002 when the player is banned; null for an unknown ticket or one of another title.</summary>
    public static async Task<Tuple<string, long>?> FindSessionAsync(IGameDatabase database, string ticketHash, string titleId, CancellationToken ct)
    {
        var session = await database.ReadAsync(work => work.QuerySingleAsync(
            "SELECT s.player_id, s.expires_at, a.banned FROM sessions s JOIN accounts a ON a.player_id = s.player_id WHERE s.ticket_hash = @h AND s.title_id = @t",
            r => new Tuple<string, long, bool>(r.GetString(0), r.GetInt64(1), r.GetInt64(2) != 0), ("@h", ticketHash), ("@t", titleId)), ct);
        if (session is { Item3: true })
            throw Refusal();
        return session is null ? null : new Tuple<string, long>(session.Item1, session.Item2);
    }
}
