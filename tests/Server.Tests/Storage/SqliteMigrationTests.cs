/*
 * Builds two SQLite files with the same rows, one by playing against a server and one by applying
 * only the earlier migrations and copying the rows in, then starts a server on the second. Text
 * dumps taken before and after that start must match, and the old players must be able to play on.
 * The order matters: the first server is stopped before its file is copied, and the first dump is
 * taken before the second server opens the older file.
 */
using Inkbrawl.Server.Storage;
using Inkbrawl.Server.Tests.Support;
using Microsoft.Data.Sqlite;

namespace Inkbrawl.Server.Tests.Storage;

/// <summary>A file written under the schema before the clustered tables, brought up to date by a server that starts on it.</summary>
public sealed class SqliteMigrationTests
{
    /// <summary>
    /// Highest migration version applied to the older file by hand; anything later is left for the
    /// server to apply when it starts.
    /// </summary>
    private const int LastBeforeClustering = 7;

    /// <summary>
    /// These names are pasted into SQL text, so keep them fixed literals. A table left out of the
    /// list is neither copied nor compared.
    /// </summary>
    private static readonly string[] Tables =
        ["accounts", "players", "heroes", "worlds", "quests", "sessions", "standings", "standing_counts", "ledger", "events"];

    [Fact]
    public async Task An_older_file_keeps_every_row_and_its_players_play_on_after_migrating()
    {
        var backend = new SqliteBackend();
        var played = await backend.CreateDatabaseAsync();
        var older = await backend.CreateDatabaseAsync();
        // Both servers run on this one clock, so sessions issued by the first are judged by the
        // second on the same timeline.
        var clock = new ManualClock(ServerFixture<SqliteBackend>.Start);
        TestPlayer[] players;
        await using (var server = await StartAsync(played, clock))
        {
            using var http = new HttpClient { BaseAddress = server.BaseAddress };
            var api = new ApiClient(http);
            players = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => api.NewPlayerAsync()));
            foreach (var player in players)
                await PlayAsync(player, clock);
        }
        await using (var db = DatabaseFactory.Open(older))
            await db.WriteAsync(work => SchemaMigrator.ApplyAsync(work, [.. Migration.LoadFor("Sqlite").Where(m => m.Version <= LastBeforeClustering)]),
                CancellationToken.None);
        CopyRows(played, older);
        var before = Dump(older);
        // An empty table would compare equal whatever the migration did to it, so each one must
        // hold rows for the comparison to mean anything.
        Assert.All(Tables, table => Assert.NotEmpty(before[table]));

        await using (var server = await StartAsync(older, clock))
        await using (var inspector = DatabaseFactory.Open(older))
        {
            // Dumped before any further play, so a difference from the first dump can only come
            // from the server's start.
            var migrated = Dump(older);
            Assert.All(Tables, table => Assert.Equal(before[table], migrated[table]));
            using var http = new HttpClient { BaseAddress = server.BaseAddress };
            foreach (var player in players)
            {
                // Only the client is replaced. The player id and ticket are those of the first
                // server, so these calls depend on the copied session rows.
                var again = player with { Api = new ApiClient(http) };
                await PlayAsync(again, clock);
                await Ledger.ShouldAddUpAsync(inspector, player.PlayFabId);
            }
            await PlayAsync(await new ApiClient(http).NewPlayerAsync(), clock);
        }

        // rows written since take ids past every older one, as they did before
        foreach (var table in (string[])["ledger", "events"])
        {
            var (rows, newer) = RowsAndNewer(older, table, before[table].Count);
            Assert.True(newer > 0 && newer == rows - before[table].Count, $"{table}: {rows} rows, {newer} past the older ids");
        }
        await backend.DropDatabaseAsync(played);
        await backend.DropDatabaseAsync(older);
    }

    private static Task<GameServer> StartAsync(string database, ManualClock clock) =>
        GameServer.StartAsync(new GameServerOptions { Database = database, Clock = clock, PasswordIterations = 1_000, Quiet = true });

    /// <summary>A win, a purchase and an analytics event: rows in every table the schema change rebuilds.</summary>
    private static async Task PlayAsync(TestPlayer player, ManualClock clock)
    {
        // Each round moves the shared clock on by a minute, so rounds played one after another
        // happen at different times.
        clock.Advance(TimeSpan.FromMinutes(1));
        await player.ResultAsync("gameWon",
            new { CatalogVersion = "HeroesCatalog", CharacterName = "kaji", CharacterType = "EmberFallHero", LevelIndex = 0, LevelWorld = "EmberFall" });
        await player.ResultAsync("buyProductWithCurrency", new { ProductId = "gem1" });
        (await player.Api.PostAsync("WriteEvents", new { Events = new[] { new { EventName = "GameStarted", Body = new { LevelWorld = "EmberFall", LevelIndex = 0 } } } },
            player.Ticket)).ShouldSucceed();
    }

    private static void CopyRows(string from, string to)
    {
        using var connection = Open(to);
        using var command = connection.CreateCommand();
        // Attaching the source lets one connection reach both files: main is the file it was
        // opened on, played is the source.
        command.CommandText = "ATTACH DATABASE @from AS played";
        command.Parameters.AddWithValue("@from", from);
        command.ExecuteNonQuery();
        // SELECT * fills columns by position, so both schemas must declare a table's columns in
        // the same number and order.
        command.CommandText = string.Concat(Tables.Select(table => $"INSERT INTO main.{table} SELECT * FROM played.{table};"));
        command.ExecuteNonQuery();
    }

    /// <summary>The table's rows, and those whose id is past the first <paramref name="older"/> ids.</summary>
    private static (long Rows, long Newer) RowsAndNewer(string database, string table, int older)
    {
        using var connection = Open(database);
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT COUNT(*), (SELECT COUNT(*) FROM {table} WHERE id > (SELECT MAX(id) FROM (SELECT id FROM {table} ORDER BY id LIMIT @n))) FROM {table}";
        command.Parameters.AddWithValue("@n", older);
        using var reader = command.ExecuteReader();
        reader.Read();
        return (reader.GetInt64(0), reader.GetInt64(1));
    }

    /// <summary>Every row of every table as text, sorted, so two files compare whatever order their trees keep.</summary>
    private static Dictionary<string, List<string>> Dump(string database)
    {
        using var connection = Open(database);
        return Tables.ToDictionary(table => table, table =>
        {
            using var command = connection.CreateCommand();
            command.CommandText = $"SELECT * FROM {table}";
            using var reader = command.ExecuteReader();
            var rows = new List<string>();
            // Each row becomes text such as coins=5|gems=0. The column names and their order are
            // part of it, so a renamed or moved column shows up as a difference too.
            while (reader.Read())
                rows.Add(string.Join('|', Enumerable.Range(0, reader.FieldCount).Select(i => $"{reader.GetName(i)}={reader.GetValue(i)}")));
            rows.Sort(StringComparer.Ordinal);
            return rows;
        });
    }

    private static SqliteConnection Open(string database)
    {
        // Without pooling, disposing the connection really closes the file, so no idle handle
        // remains when a server opens it or the test drops it.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = database, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }
}
