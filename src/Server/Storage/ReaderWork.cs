/*
 * Builds the scalar, list and single-row reads on one abstract ReadAsync, which a derived class
 * supplies to run the SQL and pass its reader to a callback. Each callback takes what it needs
 * from the reader before its task completes, so the derived class may then close or advance the
 * reader.
 */
using System.Data.Common;

namespace Inkbrawl.Server.Storage;

/// <summary>A transaction whose reads all come from a driver's data reader: only how a statement reaches one differs.</summary>
public abstract class ReaderWork(string rowLockClause) : DbWork(rowLockClause)
{
    public override async Task<long?> ScalarInt64Async(string sql, params (string Name, object? Value)[] args)
    {
        // A missing row gives null and a NULL column gives DBNull; both end as null, so the caller
        // cannot tell them apart.
        var value = await ReadAsync(sql, args, async reader => await reader.ReadAsync() ? reader.GetValue(0) : null);
        return value is null or DBNull ? null : Convert.ToInt64(value);
    }

    public override async Task<string?> ScalarStringAsync(string sql, params (string Name, object? Value)[] args)
    {
        var value = await ReadAsync(sql, args, async reader => await reader.ReadAsync() ? reader.GetValue(0) : null);
        // The cast throws for a value that is not text, where the integer read converts.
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

    /// <summary>
    /// Rows after the first are ignored without an error.
    /// </summary>
    public override Task<T?> QuerySingleAsync<T>(string sql, Func<DbDataReader, T> map, params (string Name, object? Value)[] args)
        where T : class =>
        ReadAsync(sql, args, async reader => await reader.ReadAsync() ? map(reader) : null);

    /// <summary>Runs one query and hands its reader to <paramref name="read"/>.</summary>
    protected abstract Task<T> ReadAsync<T>(string sql, (string Name, object? Value)[] args, Func<DbDataReader, Task<T>> read);
}
