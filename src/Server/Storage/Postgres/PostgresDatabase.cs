using Npgsql;

namespace Inkbrawl.Server.Storage.Postgres;

/// <summary>
/// PostgreSQL through Npgsql, for several server processes sharing one database. Writers lock the
/// player's row with FOR UPDATE; units that lose a serialisation race or a deadlock are run again.
/// </summary>
public sealed class PostgresDatabase : IGameDatabase
{
    private const int Attempts = 8;
    private const long MigrationLockKey = 0x1B5E_F00D;
    private const string MaxPoolSizeKey = "Maximum Pool Size";
    private const int ConnectionsPerCore = 3;
    private const string DefaultIsolation = @"default_transaction_isolation=repeatable\ read";
    private readonly NpgsqlDataSource dataSource;

    public PostgresDatabase(string connectionString)
    {
        var builder = new NpgsqlConnectionStringBuilder(connectionString);
        // room for every statement the server sends, so none is dropped and prepared again
        if (builder.MaxAutoPrepare == 0)
            builder.MaxAutoPrepare = 128;
        // Npgsql's default of 100 connections lets that many calls run in PostgreSQL at once, more than the cores
        // that run them, so they only take turns there; a call waiting for a connection queues fairly in the pool
        // instead. A size the connection string names is kept.
        if (!builder.Keys.Cast<string>().Contains(MaxPoolSizeKey))
            builder.MaxPoolSize = ConnectionsPerCore * Environment.ProcessorCount;
        // The server sets no session state (its locks end with their transaction), so a pooled connection needs no
        // reset statements run before its next use.
        builder.NoResetOnClose = true;
        // a read-only unit sent as one batch runs in that batch's implicit transaction, at this default, and so needs
        // neither BEGIN nor COMMIT; transactions that write name their own level
        builder.Options = (builder.Options + " -c " + DefaultIsolation).Trim();
        dataSource = NpgsqlDataSource.Create(builder);
    }

    public Task MigrateAsync(CancellationToken ct) =>
        WriteAsync(async work =>
        {
            // two processes starting at once must not both apply the same migration
            await work.ExecuteAsync("SELECT pg_advisory_xact_lock(@k)", ("@k", MigrationLockKey));
            return await SchemaMigrator.ApplyAsync(work, Migration.LoadFor("Postgres"));
        }, ct);

    public Task<T> WriteAsync<T>(Func<DbWork, Task<T>> work, CancellationToken ct) =>
        RunAsync(work, "BEGIN ISOLATION LEVEL READ COMMITTED", " FOR UPDATE", implicitWhenWhole: false, ct);

    public Task<T> ReadAsync<T>(Func<DbWork, Task<T>> work, CancellationToken ct) =>
        RunAsync(work, "BEGIN ISOLATION LEVEL REPEATABLE READ", "", implicitWhenWhole: true, ct);

    public ValueTask DisposeAsync() => dataSource.DisposeAsync();

    // a unit that fails leaves its transaction open, and the pool rolls it back when the connection is returned
    private async Task<T> RunAsync<T>(Func<DbWork, Task<T>> work, string begin, string rowLock, bool implicitWhenWhole, CancellationToken ct)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                await using var connection = await dataSource.OpenConnectionAsync(ct);
                await using var commands = new PostgresWork(connection, begin, rowLock, implicitWhenWhole);
                var result = await work(commands);
                await commands.CommitAsync();
                return result;
            }
            catch (PostgresException e) when (IsRetryable(e) && attempt < Attempts)
            {
            }
            await Task.Delay(Random.Shared.Next(2, 10 * attempt), ct);
        }
    }

    // serialization_failure, deadlock_detected
    private static bool IsRetryable(PostgresException e) => e.SqlState is "40001" or "40P01";
}
