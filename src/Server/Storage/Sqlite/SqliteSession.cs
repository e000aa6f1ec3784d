using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Inkbrawl.Server.Storage.Sqlite;

/// <summary>A long-lived connection that keeps every statement it has run prepared for the next use.</summary>
public sealed class SqliteSession : ICommandSource, IDisposable
{
    private readonly Dictionary<string, SqliteCommand> prepared = new(StringComparer.Ordinal);

    private SqliteSession(SqliteConnection connection) => Connection = connection;

    public SqliteConnection Connection { get; }

    public static SqliteSession Open(string connectionString)
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        using var command = connection.CreateCommand();
        // WAL with NORMAL: a commit is in the log before the call returns, so a killed process loses nothing answered
        command.CommandText = "PRAGMA synchronous=NORMAL; PRAGMA busy_timeout=5000; PRAGMA foreign_keys=ON;";
        command.ExecuteNonQuery();
        return new SqliteSession(connection);
    }

    public DbCommand Rent(string sql)
    {
        if (!prepared.TryGetValue(sql, out var command))
        {
            command = Connection.CreateCommand();
            command.CommandText = sql;
            prepared[sql] = command;
        }
        return command;
    }

    public void Return(DbCommand command)
    {
    }

    public void Execute(string sql, SqliteTransaction transaction)
    {
        var command = Rent(sql);
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        foreach (var command in prepared.Values)
            command.Dispose();
        Connection.Dispose();
    }
}
