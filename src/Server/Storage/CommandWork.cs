using System.Data.Common;

namespace Inkbrawl.Server.Storage;

/// <summary>A transaction run through the driver's commands.</summary>
/// (The transaction is null where the engine runs BEGIN and COMMIT itself.)
public sealed class CommandWork(ICommandSource commands, DbTransaction? transaction, string rowLockClause) : DbWork(rowLockClause)
{
    public override async Task<int> ExecuteAsync(string sql, params (string Name, object? Value)[] args)
    {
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

    public override async Task ExecuteAllAsync(params Statement[] statements)
    {
        if (commands.CreateBatch() is not { } batch)
        {
            await base.ExecuteAllAsync(statements);
            return;
        }
        await using (batch)
        {
            batch.Transaction = transaction;
            foreach (var (sql, args) in statements)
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
            await batch.ExecuteNonQueryAsync();
        }
    }

    public override async Task<long?> ScalarInt64Async(string sql, params (string Name, object? Value)[] args)
    {
        var value = await ScalarAsync(sql, args);
        return value is null or DBNull ? null : Convert.ToInt64(value);
    }

    public override async Task<string?> ScalarStringAsync(string sql, params (string Name, object? Value)[] args)
    {
        var value = await ScalarAsync(sql, args);
        return value is null or DBNull ? null : (string)value;
    }

    public override async Task<List<T>> QueryAsync<T>(string sql, Func<DbDataReader, T> map, params (string Name, object? Value)[] args)
    {
        var command = Create(sql, args);
        try
        {
            await using var reader = await command.ExecuteReaderAsync();
            var rows = new List<T>();
            while (await reader.ReadAsync())
                rows.Add(map(reader));
            return rows;
        }
        finally
        {
            commands.Return(command);
        }
    }

    public override async Task<T?> QuerySingleAsync<T>(string sql, Func<DbDataReader, T> map, params (string Name, object? Value)[] args)
        where T : class
    {
        var command = Create(sql, args);
        try
        {
            await using var reader = await command.ExecuteReaderAsync();
            return await reader.ReadAsync() ? map(reader) : null;
        }
        finally
        {
            commands.Return(command);
        }
    }

    private async Task<object?> ScalarAsync(string sql, (string Name, object? Value)[] args)
    {
        var command = Create(sql, args);
        try
        {
            return await command.ExecuteScalarAsync();
        }
        finally
        {
            commands.Return(command);
        }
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
