namespace Inkbrawl.Server.Storage;

/// <summary>The one storage interface: every unit of work runs in a single transaction.</summary>
public interface IGameDatabase : IAsyncDisposable
{
    /// <summary>Brings the schema up to the newest migration.</summary>
    Task MigrateAsync(CancellationToken ct);

    /// <summary>
    /// Runs work in a write transaction. The work may run several times before one run commits (SQLite runs a whole
    /// batch again when one of its units fails, both engines on lock or serialisation conflicts), so it must touch
    /// nothing outside this transaction and must not start another unit.
    /// </summary>
    Task<T> WriteAsync<T>(Func<DbWork, Task<T>> work, CancellationToken ct);

    /// <summary>Runs work in a read-only transaction that sees one consistent snapshot.</summary>
    Task<T> ReadAsync<T>(Func<DbWork, Task<T>> work, CancellationToken ct);
}
