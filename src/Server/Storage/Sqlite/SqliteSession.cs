using System.Data.Common;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Inkbrawl.Server.Storage.Sqlite;

/// <summary>A long-lived connection that keeps every statement it has run compiled for the next use.</summary>
public sealed class SqliteSession : ICommandSource, IDisposable
{
    /// <summary>How long a statement waits for another connection's lock before it fails.</summary>
    public const int BusyTimeoutMs = 5000;

    private readonly Dictionary<string, SqliteCommand> prepared = new(StringComparer.Ordinal);

    private SqliteSession(SqliteConnection connection)
    {
        Connection = connection;
        Statements = new RawStatements(connection.Handle!);
    }

    public SqliteConnection Connection { get; }

    /// <summary>Single statements, run past the driver; <see cref="Rent"/> serves texts of several statements.</summary>
    public RawStatements Statements { get; }

    public static SqliteSession Open(string connectionString)
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        using var command = connection.CreateCommand();
        // WAL with NORMAL: a commit is in the log before the call returns, so a killed process loses nothing answered
        // no memory map: a reader drops its whole map whenever another connection has committed, and every unmap
        // and remap takes the process-wide memory lock that all threads' page faults wait on
        command.CommandText = $"PRAGMA synchronous=NORMAL; PRAGMA busy_timeout={BusyTimeoutMs}; PRAGMA foreign_keys=ON;";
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

    // the driver's own transaction object prepares BEGIN and COMMIT afresh each time; these stay compiled
    public void Begin(bool immediate) => Execute(immediate ? "BEGIN IMMEDIATE" : "BEGIN");

    public void Commit() => Execute("COMMIT");

    /// <summary>Ends the open transaction, if there is one, without its changes.</summary>
    public void RollBack()
    {
        if (raw.sqlite3_get_autocommit(Connection.Handle) == 0)
            Execute("ROLLBACK");
    }

    public void Execute(string sql)
    {
        var statement = Statements.Find(sql) ?? throw new ArgumentException("Not a single statement.", nameof(sql));
        try
        {
            statement.Execute();
        }
        finally
        {
            statement.Reset();
        }
    }

    public void Dispose()
    {
        Statements.Dispose();
        foreach (var command in prepared.Values)
            command.Dispose();
        Connection.Dispose();
    }
}
