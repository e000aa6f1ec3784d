/*
 * Builds the operator command tree with System.CommandLine, parses the arguments against it and
 * runs the matching action, which yields one text to print and an exit code. The admin commands go
 * through PlayerCommand, which opens the database, turns the argument into a player id and hands a
 * PlayerAdmin to the command's own function; grant and take reach it by way of BalanceCommand.
 * Report opens the database itself, and backup passes the file path straight to OnlineBackup. Each
 * action runs inside Guarded, so code below it refuses a request by throwing OperatorException.
 */
using System.CommandLine;
using System.Globalization;
using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Operations;

/// <summary>
/// The operator's sub-commands of the server program: admin (ban, unban, grant, take, show, expire-sessions),
/// report and backup. Each works on the database directly, beside a running server or without one.
/// </summary>
public static class OperatorCommands
{
    /// <summary>
    /// Program looks up the first argument here before it tries to start a server, so a name must
    /// equal that of a command built in RunAsync. The comparison is ordinal: "Admin" does not match
    /// and is parsed as a server option instead.
    /// </summary>
    public static readonly IReadOnlySet<string> Names = new HashSet<string>(StringComparer.Ordinal) { "admin", "report", "backup" };

    public static Task<int> RunAsync(string[] args, TextWriter output, TextWriter error, TimeProvider? clock = null, CancellationToken ct = default)
    {
        var io = new Io(output, error);
        var root = new RootCommand("Inkbrawl server: operator commands (run without one to serve the game)")
        {
            Admin(io, clock ?? TimeProvider.System),
            Report(io, clock ?? TimeProvider.System),
            Backup(io),
        };
        // Help and parse errors from the library go to the same two writers as the commands' own
        // results, so a caller that passes its own writers captures everything.
        return root.Parse(args).InvokeAsync(new InvocationConfiguration { Output = output, Error = error }, ct);
    }

    private static Command Admin(Io io, TimeProvider clock)
    {
        var admin = new Command("admin", "Act on one player's account.");
        admin.Subcommands.Add(PlayerCommand("ban", "Refuse the player's logins and calls (error 1002).", io, clock, async (players, id, _, ct) =>
        {
            await players.SetBannedAsync(id, true, ct);
            return $"banned {id}; a running server refuses its calls within {Sessions.SessionService.Recheck.TotalSeconds:0} s";
        }));
        admin.Subcommands.Add(PlayerCommand("unban", "Let the player in again.", io, clock, async (players, id, _, ct) =>
        {
            await players.SetBannedAsync(id, false, ct);
            return $"unbanned {id}";
        }));
        admin.Subcommands.Add(PlayerCommand("expire-sessions", "End every session of the player; the game logs in again.", io, clock, async (players, id, _, ct) =>
        {
            var ended = await players.ExpireSessionsAsync(id, ct);
            return $"expired {ended} session(s) of {id}; a running server refuses them within {Sessions.SessionService.Recheck.TotalSeconds:0} s";
        }));
        // The same Option object is registered on the command and used as the key to read its
        // value. Out-of-range counts are clamped, not refused: 5000 shows 1000 rows and -3 shows
        // none.
        var ledgerRows = new Option<int>("--ledger") { Description = "How many of the latest ledger rows to show.", DefaultValueFactory = _ => 20 };
        admin.Subcommands.Add(PlayerCommand("show", "Print the account, balances, heroes and latest ledger rows.", io, clock,
            async (players, id, parse, ct) => (await players.ShowAsync(id, Math.Clamp(parse.GetValue(ledgerRows), 0, 1000), ct)).ToString().TrimEnd(),
            ledgerRows));
        admin.Subcommands.Add(BalanceCommand("grant", "Add coins and/or gems, with a reason kept in the ledger.", io, clock, take: false));
        admin.Subcommands.Add(BalanceCommand("take", "Take coins and/or gems, with a reason kept in the ledger; refused when a balance does not cover it.", io, clock, take: true));
        return admin;
    }

    /// <summary>
    /// Builds grant and take from one body; only the PlayerAdmin method called and the wording
    /// differ.
    /// </summary>
    private static Command BalanceCommand(string name, string description, Io io, TimeProvider clock, bool take)
    {
        // An amount option that is left out reads as 0. With only --coins 50 the gems are 0 and
        // PlayerAdmin skips that currency; with neither option the sum is 0 and it refuses.
        var coins = new Option<long>("--coins") { Description = "Coins to " + name + "." };
        var gems = new Option<long>("--gems") { Description = "Gems to " + name + "." };
        var reason = new Option<string>("--reason") { Description = "Why, for the ledger.", Required = true };
        return PlayerCommand(name, description, io, clock, async (players, id, parse, ct) =>
        {
            var (c, g) = (parse.GetValue(coins), parse.GetValue(gems));
            var why = parse.GetValue(reason)!;
            // The printed amounts are the ones returned, not the ones asked for, because a grant
            // can be cut at the balance limit.
            var (doneCoins, doneGems) = take ? await players.TakeAsync(id, c, g, why, ct) : await players.GrantAsync(id, c, g, why, ct);
            return $"{(take ? "took" : "granted")} {doneCoins} coins and {doneGems} gems {(take ? "from" : "to")} {id}";
        }, coins, gems, reason);
    }

    /// <summary>
    /// The act function receives a player id that was found in accounts, never the raw argument,
    /// and its returned text becomes the command's output.
    /// </summary>
    private static Command PlayerCommand(string name, string description, Io io, TimeProvider clock,
        Func<PlayerAdmin, string, ParseResult, CancellationToken, Task<string>> act, params Option[] options)
    {
        var player = new Argument<string>("player") { Description = "The player's id, or the e-mail address of the account." };
        var database = DatabaseOption();
        var command = new Command(name, description) { player, database };
        foreach (var option in options)
            command.Options.Add(option);
        command.SetAction((parse, ct) => Guarded(io, async () =>
        {
            // The database is disposed when this lambda ends, so act must finish its work and
            // return finished text, not something that still reads from it.
            await using var db = await OpenAsync(parse.GetValue(database)!, ct);
            var players = new PlayerAdmin(db, clock);
            var id = await players.FindAsync(parse.GetValue(player)!, ct);
            return await act(players, id, parse, ct);
        }));
        return command;
    }

    private static Command Report(Io io, TimeProvider clock)
    {
        var database = DatabaseOption();
        var from = new Option<string>("--from") { Description = "First day, yyyy-MM-dd (UTC); default seven days before --to." };
        var to = new Option<string>("--to") { Description = "Last day, included, yyyy-MM-dd (UTC); default today." };
        var csv = new Option<bool>("--csv") { Description = "Comma-separated values instead of a table." };
        var command = new Command("report", "Per level: matches started, won, their ratio and the extra-coins-after-ad rate.") { database, from, to, csv };
        command.SetAction((parse, ct) => Guarded(io, async () =>
        {
            // Both ends count as whole days. With --to on the 10th and no --from, first is the
            // 3rd, so the report covers eight calendar days.
            var last = Day(parse.GetValue(to), "--to") ?? DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime);
            var first = Day(parse.GetValue(from), "--from") ?? last.AddDays(-7);
            // Checked before the database is opened, so a reversed range is refused without
            // migrating anything. Equal days pass and give a one-day report.
            if (first > last)
                throw new OperatorException("--from is after --to.");
            await using var db = await OpenAsync(parse.GetValue(database)!, ct);
            // The upper bound is midnight at the start of the day after last, which places every
            // moment of the last day before it.
            var lines = await AnalyticsReport.ReadAsync(db, Utc(first), Utc(last.AddDays(1)), ct);
            return AnalyticsReport.Format(lines, parse.GetValue(csv)).TrimEnd();
        }));
        return command;
    }

    private static Command Backup(Io io)
    {
        var database = DatabaseOption();
        var to = new Option<string>("--to") { Description = "The backup file to write (replaced if it exists).", Required = true };
        var command = new Command("backup", "Copy a SQLite database while the server runs (PostgreSQL: use pg_dump).") { database, to };
        command.SetAction((parse, _) => Guarded(io, () =>
        {
            var source = parse.GetValue(database)!;
            // Tested first because the rest treats the value as a file path, which a PostgreSQL
            // connection string is not.
            if (DatabaseFactory.IsPostgresConnectionString(source))
                throw new OperatorException("This copies SQLite files; back up PostgreSQL with pg_dump (see src/Server/README.md).");
            var result = OnlineBackup.Run(source, parse.GetValue(to)!);
            return Task.FromResult($"backed up {result.Players} players, {result.Bytes} bytes, to {Path.GetFullPath(parse.GetValue(to)!)}");
        }));
        return command;
    }

    private static Option<string> DatabaseOption() =>
        new("--database") { Description = "The server's SQLite file or PostgreSQL connection string.", Required = true };

    /// <summary>Opens an existing database; a mistyped SQLite path must not create an empty one.</summary>
    private static async Task<IGameDatabase> OpenAsync(string database, CancellationToken ct)
    {
        // Only a file path can be checked this way; a PostgreSQL connection string skips the test
        // and fails, if it must, on connecting.
        if (!DatabaseFactory.IsPostgresConnectionString(database) && !File.Exists(database))
            throw new OperatorException($"There is no database file at {Path.GetFullPath(database)}.");
        var db = DatabaseFactory.Open(database);
        try
        {
            // Migrating before any query means a command may apply schema changes to the database,
            // even one that only reads, such as show or report.
            await db.MigrateAsync(ct);
            return db;
        }
        catch
        {
            // The caller's await using takes over only once this method returns, so a failed
            // migration has to release the database here.
            await db.DisposeAsync();
            throw;
        }
    }

    /// <summary>
    /// Maps the outcome to the exit code: 0 after the result is printed, 1 after a refusal. Only
    /// OperatorException is caught, so other failures pass on to the caller. The result is written
    /// once act has completed, so a refused command prints no success line.
    /// </summary>
    private static async Task<int> Guarded(Io io, Func<Task<string>> act)
    {
        try
        {
            await io.Out.WriteLineAsync(await act());
            return 0;
        }
        catch (OperatorException refusal)
        {
            await io.Error.WriteLineAsync("refused: " + refusal.Message);
            return 1;
        }
    }

    private sealed record Io(TextWriter Out, TextWriter Error);

    /// <summary>
    /// Null means the option was left out and lets the caller choose its default; text in another
    /// form is refused, for example a month written with one digit.
    /// </summary>
    private static DateOnly? Day(string? text, string option) =>
        text is null ? null
        : DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) ? day
        : throw new OperatorException($"{option} takes a day as yyyy-MM-dd.");

    /// <summary>
    /// ToDateTime gives a DateTime of unspecified kind, which the constructor accepts with a zero
    /// offset, so the machine's time zone plays no part.
    /// </summary>
    private static DateTimeOffset Utc(DateOnly day) => new(day.ToDateTime(TimeOnly.MinValue), TimeSpan.Zero);
}
