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
/// only when the log has grown past a bound does the writer wait once for the readers and start it over.
/// </summary>
public sealed class SqliteDatabase : IGameDatabase
{
    private const int MaxBatch = 64;
    private const int Attempts = 8;
    // each start-over stops every write for a copy and two syncs, so it comes seldom
    private const long LongestLog = 512L * 1024 * 1024;
    private const int PageSize = 1024;
    private static readonly TimeSpan CheckpointPause = TimeSpan.FromMilliseconds(20);
    private static readonly TimeSpan LongestReaderWait = TimeSpan.FromMilliseconds(50);
    private readonly string connectionString;
    private long logFrames;
    private long longestLogFrames = long.MaxValue;
    // checkpoints of the two threads take turns here, so the writer never sleeps in SQLite's busy wait behind the
    // checkpointer's copy; the log's length is written under it too
    private readonly Lock checkpointing = new();
    // a restart takes effect with the writer's next commit; until then the log reads exactly as long as it was, a
    // length that would only start it over once more
    private long staleLength = -1;
    private readonly ManualResetEventSlim stopping = new(false);
    private readonly BlockingCollection<WriteUnit> pending = new(new ConcurrentQueue<WriteUnit>());
    private readonly ConcurrentBag<SqliteSession> readers = [];
    private readonly Thread writer;
    private readonly Thread checkpointer;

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
            // small pages for a new file: every commit writes each page it touched to the log, and a batch touches
            // a few rows of many players. Unlike a reader's, the writer's cache outlives commits (its own), so a
            // large one spares it reading back the pages of every busy player. A log started over keeps its file,
            // whose blocks the next frames overwrite rather than allocate; the size limit bounds what stays on disk.
            wal.CommandText = $"PRAGMA page_size={PageSize}; PRAGMA journal_mode=WAL; PRAGMA wal_autocheckpoint=0; " +
                              $"PRAGMA cache_size=-131072; PRAGMA journal_size_limit={LongestLog};";
            wal.ExecuteNonQuery();
            // an older file keeps the page size it was made with; a frame of the log is a page and a 24-byte header
            wal.CommandText = "PRAGMA page_size;";
            longestLogFrames = LongestLog / (Convert.ToInt64(wal.ExecuteScalar()) + 24);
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
        foreach (var first in pending.GetConsumingEnumerable())
        {
            batch.Add(first);
            while (batch.Count < MaxBatch && pending.TryTake(out var unit))
                batch.Add(unit);
            SqliteWriterMetrics.BatchStarted(batch);
            RunBatchAsync(session, work, batch).GetAwaiter().GetResult();
            batch.Clear();
            if (Volatile.Read(ref logFrames) > longestLogFrames)
                RestartLog(session);
        }
    }

    /// <summary>
    /// Under steady reading some reader always holds an old snapshot, so the log never starts over by itself; past
    /// its bound the writer starts it over. The checkpointer has copied nearly all of it by then; the writer copies and
    /// syncs the rest, then waits for the readers of older snapshots, which end within microseconds, in steps of its
    /// own: SQLite's busy wait sleeps a millisecond and more at a time, while every write waits.
    /// </summary>
    private void RestartLog(SqliteSession session)
    {
        var handle = session.Connection.Handle;
        lock (checkpointing)
        {
            raw.sqlite3_busy_timeout(handle, 0);
            try
            {
                var started = System.Diagnostics.Stopwatch.GetTimestamp();
                var (done, frames) = Checkpoint(session, "RESTART");
                while (!done && System.Diagnostics.Stopwatch.GetElapsedTime(started) < LongestReaderWait)
                {
                    Thread.Yield();
                    (done, frames) = Checkpoint(session, "RESTART");
                }
                if (done)
                    staleLength = frames;
            }
            finally
            {
                raw.sqlite3_busy_timeout(handle, SqliteSession.BusyTimeoutMs);
            }
            // should it not have started over (another process), the checkpointer's next pass tells the length again
            Volatile.Write(ref logFrames, 0);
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
            lock (checkpointing)
            {
                var (_, frames) = Checkpoint(session, "PASSIVE");
                if (frames >= 0 && frames != staleLength)
                {
                    Volatile.Write(ref logFrames, frames);
                    staleLength = -1;
                }
            }
        }
        while (!stopping.Wait(CheckpointPause));
    }

    /// <summary>
    /// Runs a checkpoint; answers whether it did all its mode asks (a restart: the log starts over) and the frames in
    /// the log, -1 when it could not run.
    /// </summary>
    private static (bool Done, long Frames) Checkpoint(SqliteSession session, string mode)
    {
        try
        {
            using var command = session.Connection.CreateCommand();
            // mode is one of this class's constants
            command.CommandText = $"PRAGMA wal_checkpoint({mode});";
            using var result = command.ExecuteReader();
            return result.Read() ? (result.GetInt64(0) == 0, result.GetInt64(1)) : (false, -1);
        }
        catch (SqliteException)
        {
            // another process is checkpointing; the next round catches up
            return (false, -1);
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
