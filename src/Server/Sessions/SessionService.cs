using System.Collections.Concurrent;
using Inkbrawl.Server.Accounts;
using Inkbrawl.Server.Protocol;
using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Sessions;

/// <summary>
/// Issues and checks session tickets. A checked ticket is remembered in memory for a few seconds, so
/// most calls skip the database; a ban or an expiry set by the admin command (another process) is
/// seen once that time is over. A ticket is bound to the title it was issued for: servers of other
/// titles sharing the database do not honour it.
/// </summary>
public sealed class SessionService(IGameDatabase database, TimeProvider clock, TimeSpan lifetime, string titleId)
{
    private const int MaxRemembered = 100_000;

    /// <summary>How long a checked ticket is trusted without asking the database again.</summary>
    public static readonly TimeSpan Recheck = TimeSpan.FromSeconds(10);

    private readonly ConcurrentDictionary<string, (string PlayerId, long TrustedUntil)> remembered = new(StringComparer.Ordinal);

    public async Task<string> IssueAsync(string playerId, CancellationToken ct)
    {
        var ticket = SessionTickets.New();
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        await database.WriteAsync(async work =>
        {
            await work.ExecuteAsync("DELETE FROM sessions WHERE player_id = @p AND expires_at <= @now", ("@p", playerId), ("@now", now));
            return await work.ExecuteAsync("INSERT INTO sessions (ticket_hash, player_id, expires_at, title_id) VALUES (@h, @p, @e, @t)",
                ("@h", SessionTickets.Hash(ticket)), ("@p", playerId), ("@e", now + (long)lifetime.TotalMilliseconds), ("@t", titleId));
        }, ct);
        return ticket;
    }

    /// <summary>The player a ticket belongs to, or the 1100 refusal for a missing, unknown or expired one.</summary>
    /// <remarks>A ticket checked within <see cref="Recheck"/> is answered at once, without a task.</remarks>
    public ValueTask<string> AuthenticateAsync(string? ticket, CancellationToken ct)
    {
        if (string.IsNullOrEmpty(ticket) || ticket.Length > 128)
            throw Invalid();
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        // remembered by the ticket itself, which the request holds in memory anyway: a known ticket costs no digest
        if (remembered.TryGetValue(ticket, out var known))
        {
            if (known.TrustedUntil > now)
                return ValueTask.FromResult(known.PlayerId);
            remembered.TryRemove(ticket, out _);
        }
        return new ValueTask<string>(CheckAsync(ticket, now, ct));
    }

    private async Task<string> CheckAsync(string ticket, long now, CancellationToken ct)
    {
        var session = await Bans.FindSessionAsync(database, SessionTickets.Hash(ticket), titleId, ct);
        if (session is null || session.Item2 <= now)
            throw Invalid();
        if (remembered.Count >= MaxRemembered)
            remembered.Clear();
        remembered[ticket] = (session.Item1, Math.Min(session.Item2, now + (long)Recheck.TotalMilliseconds));
        return session.Item1;
    }

    private static ApiException Invalid() =>
        new(ApiError.InvalidSessionTicket, "The session ticket is missing, unknown or expired; log in again.");
}
