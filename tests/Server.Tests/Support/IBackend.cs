namespace Inkbrawl.Server.Tests.Support;

/// <summary>A storage engine the suite runs against: hands out fresh, empty databases.</summary>
public interface IBackend
{
    /// <summary>A database setting (file path or connection string) for a new empty database.</summary>
    Task<string> CreateDatabaseAsync();

    Task DropDatabaseAsync(string database);
}
