using Inkbrawl.Server.Storage;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Diagnostics.HealthChecks;

namespace Inkbrawl.Server.Monitoring;

/// <summary>
/// Ready while the database answers. PostgreSQL is asked through the server's own pool; a SQLite file is
/// opened afresh each time, since the server's kept connections go on working on a file that was deleted
/// or lost its disk, and every write after that would be gone at the next start.
/// </summary>
public sealed class DatabaseReadiness(GameServerOptions options, IGameDatabase database) : IHealthCheck
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    public async Task<HealthCheckResult> CheckHealthAsync(HealthCheckContext context, CancellationToken ct = default)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(ct);
        timeout.CancelAfter(Patience);
        try
        {
            if (DatabaseFactory.IsPostgresConnectionString(options.Database))
                await database.ReadAsync(work => work.ScalarInt64Async("SELECT COUNT(*) FROM schema_migrations"), timeout.Token);
            else
                await ProbeSqliteFileAsync(options.Database, timeout.Token);
            return HealthCheckResult.Healthy();
        }
        catch (Exception e) when (e is not OperationCanceledException || !ct.IsCancellationRequested)
        {
            return HealthCheckResult.Unhealthy("The database does not answer: " + e.Message);
        }
    }

    private static async Task ProbeSqliteFileAsync(string path, CancellationToken ct)
    {
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path.GetFullPath(path),
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = false,
        }.ToString();
        await using var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync(ct);
        await using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM schema_migrations";
        await command.ExecuteScalarAsync(ct);
    }
}
