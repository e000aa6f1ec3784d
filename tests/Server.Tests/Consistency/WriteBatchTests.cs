using Inkbrawl.Server.Storage.Sqlite;
using Inkbrawl.Server.Tests.Support;

namespace Inkbrawl.Server.Tests.Consistency;

/// <summary>Units that share one commit on the SQLite writer: a failing unit undoes only its own changes.</summary>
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
    public async Task Failing_units_leave_nothing_and_the_rest_of_their_batch_commits(int[] failing)
    {
        var backend = new SqliteBackend();
        var path = await backend.CreateDatabaseAsync();
        try
        {
            await using (var database = new SqliteDatabase(path))
            {
                await database.WriteAsync(work => work.ExecuteAsync("CREATE TABLE rows (id INTEGER PRIMARY KEY)"), CancellationToken.None);

                // the writer is held inside one unit while the others queue, so they all run in the next batch
                using var gate = new ManualResetEventSlim(false);
                var holder = database.WriteAsync(work =>
                {
                    gate.Wait();
                    return Task.FromResult(0);
                }, CancellationToken.None);
                var units = Enumerable.Range(0, Units).Select(i => database.WriteAsync(async work =>
                {
                    await work.ExecuteAsync("INSERT INTO rows (id) VALUES (@id)", ("@id", (long)i));
                    if (failing.Contains(i))
                        throw new InvalidOperationException($"unit {i} fails");
                    return i;
                }, CancellationToken.None)).ToArray();
                gate.Set();
                await holder;

                for (var i = 0; i < Units; i++)
                {
                    if (failing.Contains(i))
                        Assert.Equal($"unit {i} fails", (await Assert.ThrowsAsync<InvalidOperationException>(() => units[i])).Message);
                    else
                        Assert.Equal(i, await units[i]);
                }
                var stored = await database.ReadAsync(work => work.QueryAsync("SELECT id FROM rows ORDER BY id", r => (int)r.GetInt64(0)),
                    CancellationToken.None);
                Assert.Equal(Enumerable.Range(0, Units).Except(failing), stored);
            }
        }
        finally
        {
            await backend.DropDatabaseAsync(path);
        }
    }
}
