/*
 * Creates the version table if needed, then runs each newer migration in list order and records
 * it, so the list must come sorted by version.
 */
namespace Inkbrawl.Server.Storage;

/// <summary>Applies the migrations newer than the recorded schema version, inside the caller's transaction.</summary>
public static class SchemaMigrator
{
    public static async Task<int> ApplyAsync(DbWork work, IReadOnlyList<Migration> migrations)
    {
        await work.ExecuteAsync("CREATE TABLE IF NOT EXISTS schema_migrations (version BIGINT PRIMARY KEY, name TEXT NOT NULL)");
        // MAX over an empty table is NULL, hence 0. With 2 recorded and migrations 1 to 4 given, 3
        // and 4 run and the answer is 2.
        var current = await work.ScalarInt64Async("SELECT MAX(version) FROM schema_migrations") ?? 0;
        var applied = 0;
        foreach (var migration in migrations.Where(m => m.Version > current))
        {
            await work.ExecuteAsync(migration.Sql);
            await work.ExecuteAsync("INSERT INTO schema_migrations (version, name) VALUES (@v, @n)",
                ("@v", (long)migration.Version), ("@n", migration.Name));
            applied++;
        }
        return applied;
    }
}
