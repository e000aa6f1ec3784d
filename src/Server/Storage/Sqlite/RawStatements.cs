using SQLitePCL;

namespace Inkbrawl.Server.Storage.Sqlite;

/// <summary>A connection's compiled statements, one per SQL text, kept until the connection closes.</summary>
public sealed class RawStatements(sqlite3 db) : IDisposable
{
    private readonly Dictionary<string, RawStatement?> compiled = new(StringComparer.Ordinal);

    /// <summary>The statement for this SQL, or null when the text holds several statements (the driver runs those).</summary>
    public RawStatement? Find(string sql)
    {
        if (compiled.TryGetValue(sql, out var known))
            return known;
        var rc = raw.sqlite3_prepare_v2(db, sql, out var statement, out var tail);
        if (rc != raw.SQLITE_OK)
        {
            statement.Dispose();
            Microsoft.Data.Sqlite.SqliteException.ThrowExceptionForRC(rc, db);
        }
        RawStatement? found = null;
        if (string.IsNullOrWhiteSpace(tail))
            found = new RawStatement(db, statement);
        else
            statement.Dispose();
        compiled[sql] = found;
        return found;
    }

    public void Dispose()
    {
        foreach (var statement in compiled.Values)
            statement?.Finalise();
        compiled.Clear();
    }
}
