/*
 * Gathers one player's state from several tables and lays it out as plain text for the operator's
 * show command. ReadAsync runs all its queries on the DbWork it is given, and ToString formats the
 * finished record without touching the database. Balances come from the player row while the
 * ledger sums are added up separately, so a mismatch between the two is visible on one line. Times
 * are Unix milliseconds until they are printed.
 */
using System.Globalization;
using System.Text;
using Inkbrawl.Server.Players;
using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Operations;

/// <summary>One player as the operator sees it: account, balances beside the ledger's sums, heroes and the latest ledger rows.</summary>
public sealed record PlayerReport(
    PlayerReport.AccountLine Account,
    PlayerRow Balances,
    long LedgerCoins,
    long LedgerGems,
    int LiveSessions,
    List<OwnedHero> Heroes,
    List<PlayerReport.LedgerLine> Ledger)
{
    /// <summary>
    /// Device and Apple sign-ins are carried only as flags, so their identifiers never enter the
    /// report. LockedUntil is 0 or less when there is no lock time to show.
    /// </summary>
    public sealed record AccountLine(string PlayerId, string? DisplayName, string? Email, bool HasDevice, bool HasApple,
        bool Banned, long FailedLogins, long LockedUntil, long CreatedAt);

    public sealed record LedgerLine(long At, string Currency, long Amount, string Reason);

    public static async Task<PlayerReport> ReadAsync(DbWork work, string playerId, int ledgerRows, long now)
    {
        // The reader takes columns by position, so the SELECT list and the ordinals must change
        // together. This query goes first so that an unknown id gives an operator's refusal rather
        // than the InvalidOperationException of PlayerRows.LoadAsync.
        var account = await work.QuerySingleAsync(
            "SELECT player_id, display_name, email, CASE WHEN device_id IS NULL THEN 0 ELSE 1 END, " +
            "CASE WHEN apple_subject IS NULL THEN 0 ELSE 1 END, banned, failed_logins, locked_until, created_at " +
            "FROM accounts WHERE player_id = @p",
            r => new AccountLine(r.GetString(0), r.IsDBNull(1) ? null : r.GetString(1), r.IsDBNull(2) ? null : r.GetString(2),
                r.GetInt64(3) != 0, r.GetInt64(4) != 0, r.GetInt64(5) != 0, r.GetInt64(6), r.GetInt64(7), r.GetInt64(8)), ("@p", playerId))
            ?? throw new OperatorException($"No player has the id {playerId}.");
        var balances = await PlayerRows.LoadAsync(work, playerId);
        // PostgreSQL can return SUM as NUMERIC, so the cast brings it back to the 64-bit integer
        // the reader asks for. A currency without ledger rows has no group here, and the Sum over
        // no matches below makes it 0.
        var sums = await work.QueryAsync("SELECT currency, CAST(SUM(amount) AS BIGINT) FROM ledger WHERE player_id = @p GROUP BY currency",
            r => (r.GetString(0), r.GetInt64(1)), ("@p", playerId));
        // Counts only sessions that have not yet expired, whereas expire-sessions deletes every
        // row, so that command can report a higher number than this one.
        var sessions = await work.ScalarInt64Async("SELECT COUNT(*) FROM sessions WHERE player_id = @p AND expires_at > @now", ("@p", playerId), ("@now", now));
        // Ordering by id rather than created_at keeps a fixed order, newest first, among rows
        // written in the same millisecond.
        var ledger = await work.QueryAsync(
            "SELECT created_at, currency, amount, reason FROM ledger WHERE player_id = @p ORDER BY id DESC LIMIT @n",
            r => new LedgerLine(r.GetInt64(0), r.GetString(1), r.GetInt64(2), r.GetString(3)), ("@p", playerId), ("@n", (long)ledgerRows));
        return new PlayerReport(account, balances,
            sums.Where(s => s.Item1 == WireKeys.Currency.Coins).Sum(s => s.Item2), sums.Where(s => s.Item1 == WireKeys.Currency.Gems).Sum(s => s.Item2),
            (int)(sessions ?? 0), await HeroRows.ListAsync(work, playerId), ledger);
    }

    /// <summary>
    /// Replaces the text a record prints by default. Invariant culture keeps numbers and signs the
    /// same on every machine.
    /// </summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        var a = Account;
        text.AppendLine(CultureInfo.InvariantCulture, $"player      {a.PlayerId}");
        text.AppendLine(CultureInfo.InvariantCulture, $"name        {a.DisplayName ?? "-"}");
        text.AppendLine(CultureInfo.InvariantCulture, $"signs in by {string.Join(", ", SignIns(a))}");
        text.AppendLine(CultureInfo.InvariantCulture, $"created     {Time(a.CreatedAt)}");
        text.AppendLine(CultureInfo.InvariantCulture, $"banned      {(a.Banned ? "yes" : "no")}");
        // A lock time is printed even when it has already passed, so compare it with the current
        // time before reading it as an active lock.
        text.AppendLine(CultureInfo.InvariantCulture, $"logins      {a.FailedLogins} failed in a row, locked until {(a.LockedUntil > 0 ? Time(a.LockedUntil) : "-")}");
        text.AppendLine(CultureInfo.InvariantCulture, $"sessions    {LiveSessions} live");
        text.AppendLine(CultureInfo.InvariantCulture, $"coins       {Balances.Coins} (ledger {LedgerCoins})");
        text.AppendLine(CultureInfo.InvariantCulture, $"gems        {Balances.Gems} (ledger {LedgerGems})");
        text.AppendLine(CultureInfo.InvariantCulture, $"heroes      {Heroes.Count}");
        foreach (var hero in Heroes)
            text.AppendLine(CultureInfo.InvariantCulture,
                $"  {hero.Id,-24} level {hero.Stats.Level,2}  exp {hero.Stats.Exp,6}  aura {(hero.Skins.Aura ? "yes" : "no")}");
        text.AppendLine(CultureInfo.InvariantCulture, $"ledger      latest {Ledger.Count}");
        // The three-part format puts a sign on each change: 50 prints as +50, -50 as -50 and 0 as
        // 0, right-aligned in ten places.
        foreach (var row in Ledger)
            text.AppendLine(CultureInfo.InvariantCulture, $"  {Time(row.At)}  {row.Currency}  {row.Amount,10:+#;-#;0}  {row.Reason}");
        return text.ToString();
    }

    /// <summary>
    /// Yields one entry per way to sign in, so an account can show several; with none, the line
    /// ends after its label.
    /// </summary>
    private static IEnumerable<string> SignIns(AccountLine a)
    {
        if (a.Email is not null)
            yield return "e-mail " + a.Email;
        if (a.HasDevice)
            yield return "device";
        if (a.HasApple)
            yield return "Apple";
    }

    /// <summary>
    /// The quoted Z is literal text, and it holds true because FromUnixTimeMilliseconds gives a
    /// time with zero offset.
    /// </summary>
    private static string Time(long unixMs) =>
        DateTimeOffset.FromUnixTimeMilliseconds(unixMs).ToString("yyyy-MM-dd HH:mm:ss'Z'", CultureInfo.InvariantCulture);
}
