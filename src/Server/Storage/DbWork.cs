using System.Data.Common;

namespace Inkbrawl.Server.Storage;

/// <summary>
/// One open transaction. All SQL goes through here with named parameters, never string building,
/// so outside input can never change what a statement does.
/// </summary>
public abstract class DbWork(string rowLockClause)
{
    /// <summary>Appended to a SELECT that must lock the rows it reads (empty where the transaction already excludes other writers).</summary>
    public string RowLock { get; } = rowLockClause;

    public abstract Task<int> ExecuteAsync(string sql, params (string Name, object? Value)[] args);

    /// <summary>
    /// A statement whose changed-row count nobody needs: it runs before the transaction's next statement or its commit,
    /// where the engine can send it together with that one. A failure then surfaces there, still inside the transaction.
    /// </summary>
    public virtual Task QueueAsync(string sql, params (string Name, object? Value)[] args) => ExecuteAsync(sql, args);

    /// <summary>
    /// Reads the unit will make after its next query, which an engine may send with that query in one round trip: each
    /// answers the unit's later read of the same text and values as of that moment, so declare only reads of rows the unit
    /// does not change first. With <paramref name="nothingElse"/> the unit makes no other statement, and its COMMIT may go too.
    /// </summary>
    public virtual void ReadAhead(IReadOnlyList<Statement> reads, bool nothingElse)
    {
    }

    /// <summary>Queues the statements in order (<see cref="QueueAsync"/>).</summary>
    public async Task QueueAllAsync(params Statement[] statements)
    {
        foreach (var statement in statements)
            await QueueAsync(statement.Sql, statement.Args);
    }

    public abstract Task<long?> ScalarInt64Async(string sql, params (string Name, object? Value)[] args);

    public abstract Task<string?> ScalarStringAsync(string sql, params (string Name, object? Value)[] args);

    public abstract Task<List<T>> QueryAsync<T>(string sql, Func<DbDataReader, T> map, params (string Name, object? Value)[] args);

    public abstract Task<T?> QuerySingleAsync<T>(string sql, Func<DbDataReader, T> map, params (string Name, object? Value)[] args)
        where T : class;
}
