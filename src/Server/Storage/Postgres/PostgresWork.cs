using System.Data.Common;
using Npgsql;

namespace Inkbrawl.Server.Storage.Postgres;

/// <summary>
/// One transaction on a pooled connection, sent in as few round trips as its statements allow: BEGIN goes with the
/// first statement, queued writes with the next statement or the COMMIT, and reads declared ahead with the first query,
/// whose reader then stays open and answers them in turn.
/// </summary>
/// <remarks>
/// With <paramref name="implicitWhenWhole"/>, a unit whose first batch is all it sends drops its BEGIN and COMMIT: a batch
/// runs in one implicit transaction, at the connection's default isolation, which must then be the BEGIN's.
/// </remarks>
public sealed class PostgresWork(NpgsqlConnection connection, string begin, string rowLockClause, bool implicitWhenWhole = false)
    : ReaderWork(rowLockClause), IAsyncDisposable
{
    private readonly Statement beginStatement = new(begin);
    private readonly List<Statement> queued = [];
    // the BEGIN went out, or was left out of a unit sent whole
    private bool begun;
    private IReadOnlyList<Statement> ahead = [];
    private IReadOnlyList<Statement> sentAhead = [];
    private bool commitAhead;
    private bool committed;
    private NpgsqlBatch? openBatch;
    private NpgsqlDataReader? open;
    private int nextAhead;

    public override void ReadAhead(IReadOnlyList<Statement> reads, bool nothingElse)
    {
        if (open is not null || committed)
            throw new InvalidOperationException("Reads ahead are declared before the transaction's first query.");
        ahead = reads;
        commitAhead = nothingElse;
    }

    public override Task QueueAsync(string sql, params (string Name, object? Value)[] args)
    {
        ThrowIfCommitted();
        queued.Add(new Statement(sql, args));
        return Task.CompletedTask;
    }

    public override async Task<int> ExecuteAsync(string sql, params (string Name, object? Value)[] args)
    {
        await CloseOpenAsync();
        ThrowIfCommitted();
        if (queued.Count == 0 && begun)
        {
            // a command rather than a batch, since only a command splits a text of several statements (a migration)
            await using var command = new NpgsqlCommand(sql, connection);
            foreach (var (name, value) in args)
                command.Parameters.Add(new NpgsqlParameter(name, value ?? DBNull.Value));
            return await command.ExecuteNonQueryAsync();
        }
        queued.Add(new Statement(sql, args));
        return await ExecuteQueuedAsync();
    }

    /// <summary>Sends what is still queued with the COMMIT, unless the reads ahead carried it already.</summary>
    public async Task CommitAsync()
    {
        await CloseOpenAsync();
        if (committed)
            return;
        queued.Add(new Statement("COMMIT"));
        committed = true;
        await ExecuteQueuedAsync();
    }

    public ValueTask DisposeAsync() => new(CloseOpenAsync());

    protected override async Task<T> ReadAsync<T>(string sql, (string Name, object? Value)[] args, Func<DbDataReader, Task<T>> read)
    {
        if (open is not null)
        {
            var index = FindAhead(sql, args);
            if (index >= 0)
            {
                // the results of reads ahead that the unit skipped are passed over
                for (; nextAhead <= index; nextAhead++)
                    await open.NextResultAsync();
                return await read(open);
            }
            if (committed)
                throw new InvalidOperationException($"A read outside those declared ahead, after the COMMIT went with them: {sql}");
            await CloseOpenAsync();
        }
        ThrowIfCommitted();
        var whole = commitAhead && !begun && implicitWhenWhole;
        if (whole)
            begun = true;
        queued.Add(new Statement(sql, args));
        var sendsAhead = ahead.Count > 0 || commitAhead;
        if (sendsAhead)
        {
            queued.AddRange(ahead);
            if (commitAhead)
            {
                if (!whole)
                    queued.Add(new Statement("COMMIT"));
                committed = true;
            }
        }
        // kept as open at once, so that a failing statement still leaves them to be closed
        openBatch = TakeQueued();
        var reader = open = await openBatch.ExecuteReaderAsync();
        (sentAhead, nextAhead, ahead, commitAhead) = (ahead, 0, [], false);
        // the queued statements before the query return no rows; its rows are the first result that has columns
        while (reader.FieldCount == 0 && await reader.NextResultAsync())
        {
        }
        if (sendsAhead)
            return await read(reader);
        try
        {
            return await read(reader);
        }
        finally
        {
            await CloseOpenAsync();
        }
    }

    private int FindAhead(string sql, (string Name, object? Value)[] args)
    {
        for (var i = nextAhead; i < sentAhead.Count; i++)
            if (Same(sentAhead[i], sql, args))
                return i;
        return -1;
    }

    private static bool Same(Statement statement, string sql, (string Name, object? Value)[] args)
    {
        if (!string.Equals(statement.Sql, sql, StringComparison.Ordinal) || statement.Args.Length != args.Length)
            return false;
        for (var i = 0; i < args.Length; i++)
            if (statement.Args[i].Name != args[i].Name || !Equals(statement.Args[i].Value, args[i].Value))
                return false;
        return true;
    }

    /// <summary>Runs the queue and answers the rows the last statement changed.</summary>
    private async Task<int> ExecuteQueuedAsync()
    {
        await using var batch = TakeQueued();
        await batch.ExecuteNonQueryAsync();
        return batch.BatchCommands[^1].RecordsAffected;
    }

    private async Task CloseOpenAsync()
    {
        var (batch, reader) = (openBatch, open);
        (openBatch, open) = (null, null);
        if (reader is not null)
            await reader.DisposeAsync();
        if (batch is not null)
            await batch.DisposeAsync();
    }

    private static object? ValueOf(string name, (string Name, object? Value)[] args, string sql)
    {
        foreach (var arg in args)
            if (string.Equals(arg.Name, name, StringComparison.Ordinal))
                return arg.Value;
        throw new ArgumentException($"No value for {name} in: {sql}");
    }

    private void ThrowIfCommitted()
    {
        if (committed)
            throw new InvalidOperationException("The transaction's COMMIT went with its reads ahead; it takes no further statements.");
    }

    private NpgsqlBatch TakeQueued()
    {
        if (!begun)
        {
            queued.Insert(0, beginStatement);
            begun = true;
        }
        var batch = new NpgsqlBatch(connection);
        foreach (var (sql, args) in queued)
        {
            var (text, names) = PositionalSql.Of(sql);
            var command = new NpgsqlBatchCommand(text);
            foreach (var name in names)
                command.Parameters.Add(new NpgsqlParameter { Value = ValueOf(name, args, sql) ?? DBNull.Value });
            batch.BatchCommands.Add(command);
        }
        queued.Clear();
        return batch;
    }
}
