using Microsoft.Data.Sqlite;
using Npgsql;

namespace Inkbrawl.Server.Storage;

public static class StorageErrors
{
    /// <summary>True when a unique key refused a row, as when two first logins of one device race.</summary>
    public static bool IsUniqueViolation(Exception e) => e switch
    {
        SqliteException sqlite => sqlite.SqliteErrorCode == 19 && sqlite.SqliteExtendedErrorCode is 2067 or 1555,
        PostgresException postgres => postgres.SqlState == "23505",
        _ => false,
    };
}
