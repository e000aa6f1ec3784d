using Npgsql;

namespace Inkbrawl.Server.Tests.Support;

/// <summary>
/// A PostgreSQL server named by INKBRAWL_TEST_POSTGRES (a connection string to its maintenance database);
/// each fixture gets a database of its own. Without the variable these runs are skipped.
/// </summary>
public sealed class PostgresBackend : IBackend
{
    public const string Variable = "INKBRAWL_TEST_POSTGRES";

    public static string? AdminConnectionString => Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } value ? value : null;

    public async Task<string> CreateDatabaseAsync()
    {
        var name = "inkbrawl_" + Guid.NewGuid().ToString("N");
        await AdminAsync($"CREATE DATABASE {name}");
        return new NpgsqlConnectionStringBuilder(Admin()) { Database = name }.ToString();
    }

    public async Task DropDatabaseAsync(string database)
    {
        var name = new NpgsqlConnectionStringBuilder(database).Database!;
        NpgsqlConnection.ClearAllPools();
        await AdminAsync($"DROP DATABASE IF EXISTS {name} WITH (FORCE)");
    }

    private static string Admin() =>
        AdminConnectionString ?? throw new InvalidOperationException($"{Variable} is not set.");

    // names are made here from a GUID, never from outside input
    private static async Task AdminAsync(string sql)
    {
        await using var connection = new NpgsqlConnection(Admin());
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync();
    }
}
