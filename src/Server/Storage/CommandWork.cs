using System.Data.Common;

namespace Inkbrawl.Server.Storage;

/// <summary>
/// A transaction run through the driver's commands. Where the driver batches, queued statements wait and go out
/// in one round trip with the next statement, or with the COMMIT (<see cref="CommitAsync"/>).
/// </summary>
/// (The transaction is null where the engine runs BEGIN and COMMIT itself, or where <paramref name="begin"/> starts it.)
public sealed class CommandWork(ICommandSource commands, DbTransaction? transaction, string rowLockClause, string? begin = null)
    : DbWork(rowLockClause)
{
    private readonly List<Statement> queued = begin is null ? [] : [new Statement(begin)];

    public override Task QueueAsync(string sql, params (string Name, object? Value)[] args)
    {
        if (!commands.CanBatch)
            return ExecuteAsync(sql, args);
        queued.Add(new Statement(sql, args));
        return Task.CompletedTask;
    }

    /// <summary>
    /// Sends what is still queued with the COMMIT of the transaction begun by the constructor's statement, so rows
    /// the last statements lock stay locked no longer than the database takes to run them.
    /// </summary>
    public async Task CommitAsync()
    {
        queued.Add(new Statement("COMMIT"));
        await ExecuteQueuedAsync();
    }

    public override async Task<int> ExecuteAsync(string sql, params (string Name, object? Value)[] args)
    {
        if (queued.Count > 0)
        {
            queued.Add(new Statement(sql, args));
            return await ExecuteQueuedAsync();
        }
        var command = Create(sql, args);
        try
        {
            return await command.ExecuteNonQueryAsync();
        }
        finally
        {
            commands.Return(command);
        }
    }

    public override async Task<long?> ScalarInt64Async(string sql, params (string Name, object? Value)[] args)
    {
        var value = await ReadAsync(sql, args, async reader => await reader.ReadAsync() ? reader.GetValue(0) : null);
        return value is null or DBNull ? null : Convert.ToInt64(value);
    }

    public override async Task<string?> ScalarStringAsync(string sql, params (string Name, object? Value)[] args)
    {
        var value = await ReadAsync(sql, args, async reader => await reader.ReadAsync() ? reader.GetValue(0) : null);
        return value is null or DBNull ? null : (string)value;
    }

    public override Task<List<T>> QueryAsync<T>(string sql, Func<DbDataReader, T> map, params (string Name, object? Value)[] args) =>
        ReadAsync(sql, args, async reader =>
        {
            var rows = new List<T>();
            while (await reader.ReadAsync())
                rows.Add(map(reader));
            return rows;
        });

    public override Task<T?> QuerySingleAsync<T>(string sql, Func<DbDataReader, T> map, params (string Name, object? Value)[] args)
        where T : class =>
        ReadAsync(sql, args, async reader => await reader.ReadAsync() ? map(reader) : null);

    private async Task<T> ReadAsync<T>(string sql, (string Name, object? Value)[] args, Func<DbDataReader, Task<T>> read)
    {
        if (queued.Count > 0)
        {
            queued.Add(new Statement(sql, args));
            await using var batch = TakeQueued();
            await using var rows = await batch.ExecuteReaderAsync();
            // the queued statements return no rows; the query's are the first result that has columns
            while (rows.FieldCount == 0 && await rows.NextResultAsync())
            {
            }
            return await read(rows);
        }
        var command = Create(sql, args);
        try
        {
            await using var reader = await command.ExecuteReaderAsync();
            return await read(reader);
        }
        finally
        {
            commands.Return(command);
        }
    }

    /// <summary>Runs the queue and answers the rows the last statement changed.</summary>
    private async Task<int> ExecuteQueuedAsync()
    {
        await using var batch = TakeQueued();
        await batch.ExecuteNonQueryAsync();
        return batch.BatchCommands[^1].RecordsAffected;
    }


    private DbBatch TakeQueued()
    {
        var batch = commands.CreateBatch();
        batch.Transaction = transaction;
        foreach (var (sql, args) in queued)
        {
            var command = batch.CreateBatchCommand();
            command.CommandText = sql;
            foreach (var (name, value) in args)
            {
                var parameter = command.CreateParameter();
                parameter.ParameterName = name;
                parameter.Value = value ?? DBNull.Value;
                command.Parameters.Add(parameter);
            }
            batch.BatchCommands.Add(command);
        }
        queued.Clear();
        return batch;
    }

    private DbCommand Create(string sql, (string Name, object? Value)[] args)
    {
        var command = commands.Rent(sql);
        command.Transaction = transaction;
        command.CommandText = sql;
        var parameters = command.Parameters;
        if (HasParameters(parameters, args))
        {
            // a kept command has this statement's parameters already: only their values change
            for (var i = 0; i < args.Length; i++)
                parameters[i].Value = args[i].Value ?? DBNull.Value;
            return command;
        }
        parameters.Clear();
        foreach (var (name, value) in args)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value ?? DBNull.Value;
            parameters.Add(parameter);
        }
        return command;
    }

    private static bool HasParameters(DbParameterCollection parameters, (string Name, object? Value)[] args)
    {
        if (parameters.Count != args.Length)
            return false;
        for (var i = 0; i < args.Length; i++)
            if (!string.Equals(parameters[i].ParameterName, args[i].Name, StringComparison.Ordinal))
                return false;
        return true;
    }
}
