using Inkbrawl.Server.Storage.Postgres;
using Inkbrawl.Server.Storage.Sqlite;

namespace Inkbrawl.Server.Storage;

/// <summary>Chooses the storage engine from the shape of the database setting.</summary>
public static class DatabaseFactory
{
    public static IGameDatabase Open(string database)
    {
        if (string.IsNullOrWhiteSpace(database))
            throw new ArgumentException("A database file or connection string is required.", nameof(database));
        return IsPostgresConnectionString(database)
            ? new PostgresDatabase(database)
            : new SqliteDatabase(database);
    }

    /// <summary>A PostgreSQL connection string names a host; a URI form starts with the scheme.</summary>
    public static bool IsPostgresConnectionString(string database) =>
        database.StartsWith("postgres://", StringComparison.OrdinalIgnoreCase)
        || database.StartsWith("postgresql://", StringComparison.OrdinalIgnoreCase)
        || (database.Contains('=') && database.Contains("host", StringComparison.OrdinalIgnoreCase));
}
