/*
 * Runs each statement on a command rented by its SQL text and returned in a finally block, so it
 * goes back even when the statement fails. ExecuteAsync gives the driver's row count and ReadAsync
 * hands an open reader to its callback; both get their command from Create, which keeps the
 * parameters already on it when their names fit.
 */
using System.Data.Common;

namespace Inkbrawl.Server.Storage;

/// <summary>A transaction run statement by statement through the driver's commands; the engine begins and commits it.</summary>
public sealed class CommandWork(ICommandSource commands, string rowLockClause) : ReaderWork(rowLockClause)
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

    protected override async Task<T> ReadAsync<T>(string sql, (string Name, object? Value)[] args, Func<DbDataReader, Task<T>> read)
    {
        var command = Create(sql, args);
        try
        {
            // The reader is scoped to the try block, so it is closed before the command is
            // returned for reuse; read must take all it needs before its task completes.
            await using var reader = await command.ExecuteReaderAsync();
            return await read(reader);
        }
        finally
        {
            commands.Return(command);
        }
    }

    private DbCommand Create(string sql, (string Name, object? Value)[] args)
    {
        var command = commands.Rent(sql);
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
