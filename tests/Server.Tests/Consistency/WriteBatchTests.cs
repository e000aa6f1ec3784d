using Inkbrawl.Server.Storage.Sqlite;
using Inkbrawl.Server.Tests.Support;

namespace Inkbrawl.Server.Tests.Consistency;

/// <summary>
/// Units that share one commit on the SQLite writer: a failing unit undoes only its own changes, and a unit that
/// runs again with its batch leaves its database effect once and answers its caller from the run that committed.
/// </summary>
public sealed class WriteBatchTests
{
    private const int Units = 8;

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 0 })]
    [InlineData(new[] { 3 })]
    [InlineData(new[] { 7 })]
    [InlineData(new[] { 1, 2, 6 })]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7 })]
    public async Task Failing_units_leave_nothing_and_the_rest_of_their_batch_commits_once(int[] failing)
    {
        var backend = new SqliteBackend();
        var path = await backend.CreateDatabaseAsync();
        try
        {
            await using (var database = new SqliteDatabase(path))
            {
                // no keys: an effect written twice would show as a second row and a counter one too high
                await database.WriteAsync(async work =>
                {
                    await work.ExecuteAsync("CREATE TABLE effects (unit INTEGER NOT NULL)");
                    await work.ExecuteAsync("CREATE TABLE counter (n INTEGER NOT NULL)");
                    return await work.ExecuteAsync("INSERT INTO counter (n) VALUES (0)");
                }, CancellationToken.None);

                // the writer is held inside one unit while the others queue, so they all run in the next batch
                using var gate = new ManualResetEventSlim(false);
                var holder = database.WriteAsync(work =>
                {
                    gate.Wait();
                    return Task.FromResult(0L);
                }, CancellationToken.None);
                var runs = new int[Units];
                var errors = Enumerable.Range(0, Units).Select(i => new InvalidOperationException($"unit {i} fails")).ToArray();
                var units = Enumerable.Range(0, Units).Select(i => database.WriteAsync(async work =>
                {
                    Interlocked.Increment(ref runs[i]);
                    await work.ExecuteAsync("INSERT INTO effects (unit) VALUES (@u)", ("@u", (long)i));
                    await work.ExecuteAsync("UPDATE counter SET n = n + 1");
                    var seen = (await work.ScalarInt64Async("SELECT n FROM counter"))!.Value;
                    if (failing.Contains(i))
                        throw errors[i];
                    return seen;
                }, CancellationToken.None)).ToArray();
                gate.Set();
                await holder;

                // each caller hears its own unit's end, and a success answers with the count its committed run saw
                var succeeding = Enumerable.Range(0, Units).Except(failing).ToArray();
                for (var i = 0; i < Units; i++)
                {
                    if (failing.Contains(i))
                        Assert.Same(errors[i], await Assert.ThrowsAsync<InvalidOperationException>(() => units[i]));
                    else
                        Assert.Equal(Array.IndexOf(succeeding, i) + 1, await units[i]);
                }
                var stored = await database.ReadAsync(work => work.QueryAsync("SELECT unit FROM effects ORDER BY unit", r => (int)r.GetInt64(0)),
                    CancellationToken.None);
                Assert.Equal(succeeding, stored);
                Assert.Equal(succeeding.Length, await database.ReadAsync(work => work.ScalarInt64Async("SELECT n FROM counter"), CancellationToken.None));
                // a failure did send the batch round again: what a unit did outside the database happened twice
                if (failing.Length > 0)
                    Assert.True(runs.Sum() > Units, $"the units ran {runs.Sum()} times");
            }
        }
        finally
        {
            await backend.DropDatabaseAsync(path);
        }
    }
}
