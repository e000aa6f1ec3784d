/*
 * Creates and holds the services that share one database, one clock and one set of options.
 * CreateAsync is the only way in: it loads the content while the database opens and migrates, and
 * the private constructor then wires the services together. Whoever receives the context owns it
 * and must dispose it, which closes the database.
 */
using Inkbrawl.Server.Accounts;
using Inkbrawl.Server.Content;
using Inkbrawl.Server.Functions;
using Inkbrawl.Server.Players;
using Inkbrawl.Server.Sessions;
using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Hosting;

/// <summary>The server's long-lived parts, built once at start and shared by every endpoint.</summary>
public sealed class ServerContext : IAsyncDisposable
{
    /// <summary>
    /// Runs after the migration, so the services never see an old schema.
    /// </summary>
    private ServerContext(GameServerOptions options, IGameDatabase database, TitleContent content)
    {
        Options = options;
        Database = database;
        Accounts = new AccountService(database, new PasswordHasher(options.PasswordIterations), options.Clock);
        Sessions = new SessionService(database, options.Clock, options.SessionLifetime, options.TitleId);
        RateLimiter = new PlayerRateLimiter(options.Clock, options.PlayerCallsPerSecond, options.PlayerCallBurst);
        Analytics = new AnalyticsStore(database, options.Clock);
        Apple = new AppleTokenVerifier(options.AppleKeys, options.AppleAudience, options.Clock);
        Functions = new CloudFunctionRunner(database, FunctionCatalog.Create(content), options.Clock);
    }

    public GameServerOptions Options { get; }
    public IGameDatabase Database { get; }
    public AccountService Accounts { get; }
    public SessionService Sessions { get; }
    public PlayerRateLimiter RateLimiter { get; }
    public AnalyticsStore Analytics { get; }
    public AppleTokenVerifier Apple { get; }
    public CloudFunctionRunner Functions { get; }

    public static async Task<ServerContext> CreateAsync(GameServerOptions options, CancellationToken ct)
    {
        // The content is read while the database opens and migrates: together they are most of the start.
        var content = Task.Run(TitleContent.LoadEmbedded, ct);
        var database = DatabaseFactory.Open(options.Database);
        try
        {
            await database.MigrateAsync(ct);
            // The content is awaited inside the try, so a failed load also disposes the database
            // opened above.
            return new ServerContext(options, database, await content);
        }
        catch
        {
            await database.DisposeAsync();
            throw;
        }
    }

    /// <summary>
    /// Of the parts held here, only the database is released.
    /// </summary>
    public ValueTask DisposeAsync() => Database.DisposeAsync();
}
