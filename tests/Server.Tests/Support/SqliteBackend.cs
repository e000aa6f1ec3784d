namespace Inkbrawl.Server.Tests.Support;

public sealed class SqliteBackend : IBackend
{
    public Task<string> CreateDatabaseAsync()
    {
        var folder = Path.Combine(Path.GetTempPath(), "inkbrawl-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return Task.FromResult(Path.Combine(folder, "server.db"));
    }

    public Task DropDatabaseAsync(string database)
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(Path.GetDirectoryName(database)!, recursive: true);
        }
        catch (IOException)
        {
            // a child server process may still be closing the file; the temp folder is cleaned later
        }
        return Task.CompletedTask;
    }
}
