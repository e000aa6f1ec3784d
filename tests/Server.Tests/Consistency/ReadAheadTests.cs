/*
 * Exercises ReadAhead, which lets a unit of work name reads in advance so that they are sent with
 * its first query. The tests work on PostgresDatabase directly, without the API, and cover answers
 * taken in order, the failure of an undeclared read in a closed unit, and a consistent snapshot
 * under a concurrent write. Each test runs inside WithDatabaseAsync, which supplies a fresh
 * database whose kv table maps 0 to 3 onto v0 to v3. ValueAsync hands over only the SQL and
 * arguments, so a declared read is asked for like any other.
 */
using Inkbrawl.Server.Storage;
using Inkbrawl.Server.Storage.Postgres;
using Inkbrawl.Server.Tests.Support;

namespace Inkbrawl.Server.Tests.Consistency;

/// <summary>
/// Reads declared ahead travel with a unit's first query: each answers its own later read, one the unit skips is
/// passed over, and a read that is not among them runs on its own, after the writes queued before it.
/// </summary>
public sealed class ReadAheadTests : IRequiresPostgres
{
    private static readonly Statement First = new("SELECT v FROM kv WHERE k = @k", ("@k", 1L));
    private static readonly Statement Second = new("SELECT v FROM kv WHERE k = @k", ("@k", 2L));

    [ServerFact]
    public async Task Each_read_ahead_answers_its_own_read_and_an_undeclared_read_sees_the_queued_writes()
    {
        await WithDatabaseAsync(async database =>
        {
            var seen = await database.WriteAsync(async work =>
            {
                // With nothingElse false, the unit may still run reads it did not declare, such as
                // those for keys 0 and 3.
                work.ReadAhead([First, Second], nothingElse: false);
                var zero = await ValueAsync(work, new Statement("SELECT v FROM kv WHERE k = @k", ("@k", 0L)));
                // Asking for Second skips First, which was declared before it, so First's early
                // answer is given up.
                var second = await ValueAsync(work, Second);
                await work.QueueAsync("UPDATE kv SET v = 'changed' WHERE k = @k", ("@k", 1L));
                // passed over already, so it is read afresh and sees the update
                var first = await ValueAsync(work, First);
                var other = await ValueAsync(work, new Statement("SELECT v FROM kv WHERE k = @k", ("@k", 3L)));
                return (zero, second, first, other);
            }, CancellationToken.None);
            // A stale early answer for First would show here as v1 instead of changed.
            Assert.Equal(("v0", "v2", "changed", "v3"), seen);
        });
    }

    [ServerFact]
    public async Task A_read_only_unit_that_reads_beyond_what_it_declared_fails_rather_than_read_outside_its_transaction()
    {
        await WithDatabaseAsync(async database =>
        {
            // Second is not declared, yet it is allowed as the unit's first query, the one the
            // declared reads travel with. First is then answered from what was declared.
            var declared = await database.ReadAsync(async work =>
            {
                work.ReadAhead([First], nothingElse: true);
                return (await ValueAsync(work, Second), await ValueAsync(work, First));
            }, CancellationToken.None);
            Assert.Equal(("v2", "v1"), declared);

            // Here Second is again the permitted first query, but key 3 is a further undeclared
            // read, so the unit must throw.
            await Assert.ThrowsAsync<InvalidOperationException>(() => database.ReadAsync(async work =>
            {
                work.ReadAhead([First], nothingElse: true);
                await ValueAsync(work, Second);
                return await ValueAsync(work, new Statement("SELECT v FROM kv WHERE k = @k", ("@k", 3L)));
            }, CancellationToken.None));
        });
    }

    [ServerFact]
    public async Task A_read_only_unit_sent_as_one_batch_reads_one_snapshot_while_others_commit()
    {
        await WithDatabaseAsync(async database =>
        {
            // pg_sleep returns void, so the cast to text lets it be read as a string like the
            // other values.
            var pause = new Statement("SELECT CAST(pg_sleep(@s) AS TEXT)", ("@s", 1.0));
            // Read inside the same unit, so it reports the isolation level that the reads actually
            // ran under.
            var level = new Statement("SELECT current_setting('transaction_isolation')");
            // Not awaited yet: the unit has to be in progress while the update below commits.
            var reading = database.ReadAsync(async work =>
            {
                work.ReadAhead([pause, Second, level], nothingElse: true);
                var first = await ValueAsync(work, First);
                await ValueAsync(work, pause);
                return (first, await ValueAsync(work, Second), await ValueAsync(work, level));
            }, CancellationToken.None);
            // meant to land during the pause; if it lands earlier, the reads see it both or not at all all the same
            await Task.Delay(300);
            // One statement changes both rows, so they become visible together.
            await database.WriteAsync(work => work.ExecuteAsync("UPDATE kv SET v = 'changed' WHERE k IN (1, 2)"), CancellationToken.None);
            var (one, two, isolation) = await reading;
            Assert.Equal("repeatable read", isolation);
            // Either both old values or both new ones are valid. A mix such as v1 with changed
            // would mean the two reads used different snapshots, which repeatable read rules out.
            Assert.True((one, two) is ("v1", "v2") or ("changed", "changed"), $"the reads saw {one} and {two}");
        });
    }

    private static Task<string?> ValueAsync(DbWork work, Statement query) => work.ScalarStringAsync(query.Sql, query.Args);

    /// <summary>
    /// Gives each test its own database, so an update in one cannot affect the values another
    /// expects.
    /// </summary>
    private static async Task WithDatabaseAsync(Func<PostgresDatabase, Task> test)
    {
        var backend = new PostgresBackend();
        var connection = await backend.CreateDatabaseAsync();
        try
        {
            await using var database = new PostgresDatabase(connection);
            await database.WriteAsync(async work =>
            {
                await work.ExecuteAsync("CREATE TABLE kv (k BIGINT PRIMARY KEY, v TEXT NOT NULL)");
                return await work.ExecuteAsync("INSERT INTO kv SELECT i, 'v' || i FROM generate_series(0, 3) AS i");
            }, CancellationToken.None);
            await test(database);
        }
        finally
        {
            // Runs even when the test throws, and after the await using inside the try has closed
            // the database object, so its connections do not block the drop.
            await backend.DropDatabaseAsync(connection);
        }
    }
}
