/*
 * Runs each call on the session's compiled statement for its SQL text, or on a CommandWork over
 * the same session when Find answers null. The compiled path goes through Run without waiting, so
 * its task is already complete when returned, and an error is thrown by the call itself, not
 * carried by the task. One statement serves each text, so a row mapper must not run the same SQL
 * again while its rows are being read.
 */
using System.Data.Common;

namespace Inkbrawl.Server.Storage.Sqlite;

/// <summary>
/// A transaction on one session: single statements run on its kept compiled statements, past the driver's
/// per-run objects; a text of several statements (a migration) goes through the driver.
/// </summary>
public sealed class RawWork(SqliteSession session) : DbWork("")
{
    private readonly RawStatements statements = session.Statements;
    private readonly CommandWork driver = new(session, "");

    public override Task<int> ExecuteAsync(string sql, params (string Name, object? Value)[] args) =>
        statements.Find(sql) is { } statement
            ? Task.FromResult(Run(statement, args, s => s.Execute()))
            : driver.ExecuteAsync(sql, args);

    /// <summary>
    /// No row and a NULL first column both answer null.
    /// </summary>
    public override Task<long?> ScalarInt64Async(string sql, params (string Name, object? Value)[] args) =>
        statements.Find(sql) is { } statement
            ? Task.FromResult(Run(statement, args, s => s.Read() && !s.IsDBNull(0) ? s.GetInt64(0) : (long?)null))
            : driver.ScalarInt64Async(sql, args);

    public override Task<string?> ScalarStringAsync(string sql, params (string Name, object? Value)[] args) =>
        statements.Find(sql) is { } statement
            ? Task.FromResult(Run(statement, args, s => s.Read() && !s.IsDBNull(0) ? s.GetString(0) : null))
            : driver.ScalarStringAsync(sql, args);

    public override Task<List<T>> QueryAsync<T>(string sql, Func<DbDataReader, T> map, params (string Name, object? Value)[] args) =>
        statements.Find(sql) is { } statement
            ? Task.FromResult(Run(statement, args, s =>
            {
                // The rows are mapped into a list here, since the reset in Run ends the
                // statement's current row.
                var rows = new List<T>();
                while (s.Read())
                    rows.Add(map(s));
                return rows;
            }))
            : driver.QueryAsync(sql, map, args);

    /// <summary>
    /// Steps to the first row only; the reset drops the rest.
    /// </summary>
    public override Task<T?> QuerySingleAsync<T>(string sql, Func<DbDataReader, T> map, params (string Name, object? Value)[] args)
        where T : class =>
        statements.Find(sql) is { } statement
            ? Task.FromResult(Run(statement, args, s => s.Read() ? map(s) : null))
            : driver.QuerySingleAsync(sql, map, args);

    private static TResult Run<TResult>(RawStatement statement, (string Name, object? Value)[] args, Func<RawStatement, TResult> read)
    {
        try
        {
            statement.Bind(args);
            return read(statement);
        }
        finally
        {
            // A statement left in mid-run would refuse its next bind and could keep its
            // transaction from finishing, so the reset also follows an exception.
            statement.Reset();
        }
    }
}
