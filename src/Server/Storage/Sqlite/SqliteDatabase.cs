using Microsoft.Data.Sqlite;

namespace Inkbrawl.Server.Storage.Sqlite;

/// <summary>
/// One SQLite file in WAL mode. Writers in this process queue on a gate instead of spinning on
/// SQLite's busy handler; readers run beside them on their own snapshot.
/// synchronous=NORMAL with WAL keeps every committed transaction across a killed process.
/// </summary>
public sealed class SqliteDatabase : IGameDatabase
{
    private const int Attempts = 8;
    private readonly string connectionString;
    private readonly SemaphoreSlim writeGate = new(1, 1);

    public SqliteDatabase(string path)
    {
        var fullPath = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = fullPath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
    }

    public async Task MigrateAsync(CancellationToken ct)
    {
        await using (var connection = await OpenAsync(ct))
        await using (var command = connection.CreateCommand())
        {
            command.CommandText = "PRAGMA journal_mode=WAL;";
            await command.ExecuteNonQueryAsync(ct);
        }
        await WriteAsync(work => SchemaMigrator.ApplyAsync(work, Migration.LoadFor("Sqlite")), ct);
    }

    public async Task<T> WriteAsync<T>(Func<DbWork, Task<T>> work, CancellationToken ct)
    {
        for (var attempt = 1; ; attempt++)
        {
            await writeGate.WaitAsync(ct);
            try
            {
                await using var connection = await OpenAsync(ct);
                await using var transaction = connection.BeginTransaction(deferred: false);
                var result = await work(new DbWork(connection, transaction, ""));
                await transaction.CommitAsync(ct);
                return result;
            }
            catch (SqliteException e) when (IsBusy(e) && attempt < Attempts)
            {
                // another process holds the file's write lock; try the whole unit again
            }
            finally
            {
                writeGate.Release();
            }
            await Task.Delay(Random.Shared.Next(5, 20 * attempt), ct);
        }
    }

    public async Task<T> ReadAsync<T>(Func<DbWork, Task<T>> work, CancellationToken ct)
    {
        await using var connection = await OpenAsync(ct);
        await using var transaction = connection.BeginTransaction(deferred: true);
        var result = await work(new DbWork(connection, transaction, ""));
        await transaction.CommitAsync(ct);
        return result;
    }

    public ValueTask DisposeAsync()
    {
        SqliteConnection.ClearAllPools();
        writeGate.Dispose();
        return ValueTask.CompletedTask;
    }

    private async Task<SqliteConnection> OpenAsync(CancellationToken ct)
    {
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync(ct);
        await using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA synchronous=NORMAL; PRAGMA busy_timeout=5000; PRAGMA foreign_keys=ON;";
        await command.ExecuteNonQueryAsync(ct);
        return connection;
    }

    private static bool IsBusy(SqliteException e) => e.SqliteErrorCode is 5 or 6; // SQLITE_BUSY, SQLITE_LOCKED
}
