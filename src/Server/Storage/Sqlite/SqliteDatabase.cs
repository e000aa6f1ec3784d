using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Inkbrawl.Server.Storage.Sqlite;

/// <summary>
/// One SQLite file in WAL mode. All writes of this process go through one writer connection that runs
/// waiting units back to back in a shared transaction and commits once for the lot (group commit): a unit
/// that fails rolls back alone (its batch runs again with a savepoint per unit), and no caller hears of its
/// unit before the commit is in the log. Readers run beside the writer, each on its own snapshot. A third thread
/// copies the log back into the database file, so the writer seldom stops for a checkpoint's disk flush;
/// only when the log has grown past a bound does the writer wait once to empty it.
/// </summary>
public sealed class SqliteDatabase : IGameDatabase
{
    private const int MaxBatch = 64;
    private const int Attempts = 8;
    private const long LongestLog = 64L * 1024 * 1024;
    private readonly string connectionString;
    private readonly string logPath;
    private readonly BlockingCollection<WriteUnit> pending = new(new ConcurrentQueue<WriteUnit>());
    private readonly ConcurrentBag<SqliteSession> readers = [];
    private readonly Thread writer;
    private readonly Thread checkpointer;
    private readonly ManualResetEventSlim stopping = new(false);

    static SqliteDatabase()
    {
        // SQLite's memory statistics take one process-wide lock on every allocation, which the writer and every
        // reader thread then queue on; nothing reads them. This holds only if no connection opened before (else a no-op).
        Batteries_V2.Init();
        raw.sqlite3_config(raw.SQLITE_CONFIG_MEMSTATUS, 0);
    }

    public SqliteDatabase(string path)
    {
        var fullPath = Path.GetFullPath(path);
        logPath = fullPath + "-wal";
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = fullPath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString();
        // a thread of its own, so the writer never queues behind request work in the thread pool
        writer = new Thread(WriteLoop) { IsBackground = true, Name = "sqlite writer" };
        writer.Start();
        checkpointer = new Thread(CheckpointLoop) { IsBackground = true, Name = "sqlite checkpointer" };
        checkpointer.Start();
    }

    public async Task MigrateAsync(CancellationToken ct) =>
        await WriteAsync(work => SchemaMigrator.ApplyAsync(work, Migration.LoadFor("Sqlite")), ct);

    public Task<T> WriteAsync<T>(Func<DbWork, Task<T>> work, CancellationToken ct)
    {
        var unit = new WriteUnit<T>(work, ct);
        pending.Add(unit, CancellationToken.None);
        return unit.Task;
    }

    public async Task<T> ReadAsync<T>(Func<DbWork, Task<T>> work, CancellationToken ct)
    {
        if (!readers.TryTake(out var session))
            session = SqliteSession.Open(connectionString);
        try
        {
            session.Begin(immediate: false);
            var result = await work(new RawWork(session));
            session.Commit();
            readers.Add(session);
            return result;
        }
        catch (Exception e)
        {
            // a refusal leaves the connection as good as new once its snapshot ends; a storage error may not
            if (e is SqliteException || !TryRollBack(session))
                session.Dispose();
            else
                readers.Add(session);
            throw;
        }
    }

    public ValueTask DisposeAsync()
    {
        pending.CompleteAdding();
        writer.Join();
        stopping.Set();
        checkpointer.Join();
        pending.Dispose();
        stopping.Dispose();
        while (readers.TryTake(out var session))
            session.Dispose();
        return ValueTask.CompletedTask;
    }

    // SQLite's async calls complete synchronously, so a unit's work runs to its end on this thread
    private void WriteLoop()
    {
        SqliteSession session;
        try
        {
            session = SqliteSession.Open(connectionString);
            using var wal = session.Connection.CreateCommand();
            // small pages for a new file: every commit writes each page it touched to the log, and a
            // batch touches a few rows of many players
            wal.CommandText = "PRAGMA page_size=1024; PRAGMA journal_mode=WAL; PRAGMA wal_autocheckpoint=0;";
            wal.ExecuteNonQuery();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            // not a database we can write: every unit, the migration first, fails with the reason
            foreach (var unit in pending.GetConsumingEnumerable())
                unit.Abort(e);
            return;
        }
        using var _ = session;
        var work = new RawWork(session);
        var batch = new List<WriteUnit>(MaxBatch);
        var batches = 0L;
        foreach (var first in pending.GetConsumingEnumerable())
        {
            batch.Add(first);
            while (batch.Count < MaxBatch && pending.TryTake(out var unit))
                batch.Add(unit);
            SqliteWriterMetrics.BatchStarted(batch);
            RunBatchAsync(session, work, batch).GetAwaiter().GetResult();
            batch.Clear();
            if (++batches % 64 == 0 && File.Exists(logPath) && new FileInfo(logPath).Length > LongestLog)
            {
                // under steady reading some reader always holds an old snapshot, so the log never starts over
                // by itself; past this size the writer waits for the readers once and empties it
                Checkpoint(session, "TRUNCATE");
            }
        }
    }

    private void CheckpointLoop()
    {
        SqliteSession session;
        try
        {
            session = SqliteSession.Open(connectionString);
        }
        catch (SqliteException)
        {
            return; // the writer reports the problem
        }
        using var _ = session;
        do
        {
            Checkpoint(session, "PASSIVE");
        }
        while (!stopping.Wait(TimeSpan.FromMilliseconds(200)));
    }

    private static void Checkpoint(SqliteSession session, string mode)
    {
        try
        {
            using var command = session.Connection.CreateCommand();
            // mode is one of this class's constants
            command.CommandText = $"PRAGMA wal_checkpoint({mode});";
            command.ExecuteNonQuery();
        }
        catch (SqliteException)
        {
            // another connection is checkpointing; the next round catches up
        }
    }

    // most batches hold no failing unit, so they run without a savepoint per unit; when one fails, the
    // batch is undone and runs again with every unit in its own savepoint, so the others still commit
    private static async Task RunBatchAsync(SqliteSession session, DbWork work, List<WriteUnit> batch)
    {
        if (await TryRunBatchAsync(session, work, batch, isolated: false))
            return;
        foreach (var unit in batch)
            unit.Reset();
        await TryRunBatchAsync(session, work, batch, isolated: true);
    }

    /// <summary>False when a unit failed in a batch run without savepoints; the batch was then rolled back whole.</summary>
    private static async Task<bool> TryRunBatchAsync(SqliteSession session, DbWork work, List<WriteUnit> batch, bool isolated)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                session.Begin(immediate: true);
                foreach (var unit in batch)
                {
                    if (!await RunUnitAsync(session, work, unit, isolated))
                    {
                        session.RollBack();
                        return false;
                    }
                }
                session.Commit();
                foreach (var unit in batch)
                    unit.Finish();
                return true;
            }
            catch (SqliteException e) when (e.SqliteErrorCode is 5 or 6 && attempt < Attempts)
            {
                // another process holds the file's write lock; the whole batch runs again
                TryRollBack(session);
                foreach (var unit in batch)
                    unit.Reset();
                Thread.Sleep(Random.Shared.Next(5, 20 * attempt));
            }
            catch (Exception e)
            {
                TryRollBack(session);
                foreach (var unit in batch)
                    unit.Abort(e);
                return true;
            }
        }
    }

    private static async Task<bool> RunUnitAsync(SqliteSession session, DbWork work, WriteUnit unit, bool isolated)
    {
        if (!isolated)
        {
            try
            {
                await unit.RunAsync(work);
                return true;
            }
            catch (Exception)
            {
                return false;
            }
        }
        session.Execute("SAVEPOINT unit");
        try
        {
            await unit.RunAsync(work);
            session.Execute("RELEASE unit");
        }
        catch (Exception)
        {
            // the unit keeps its own error; only its own changes are undone
            session.Execute("ROLLBACK TO unit");
            session.Execute("RELEASE unit");
        }
        return true;
    }

    private static bool TryRollBack(SqliteSession session)
    {
        try
        {
            session.RollBack();
            return true;
        }
        catch (SqliteException)
        {
            return false;
        }
    }
}
