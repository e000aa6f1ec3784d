using Inkbrawl.Server.Content;
using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Tests.Support;

/// <summary>
/// One in-process server per test class, on a free loopback port with a fresh database of the backend,
/// a hand-moved clock and a low password work factor. Tests isolate themselves by using new players.
/// </summary>
public class ServerFixture<TBackend> : IAsyncLifetime where TBackend : IBackend, new()
{
    public static readonly DateTimeOffset Start = new(2026, 3, 5, 7, 8, 9, TimeSpan.Zero);
    private readonly TBackend backend = new();
    private GameServer? server;
    private IGameDatabase? inspector;

    public ManualClock Clock { get; } = new(Start);
    public TitleContent Content { get; } = TitleContent.LoadEmbedded();
    public string Database { get; private set; } = "";
    public ApiClient Api { get; private set; } = null!;
    public GameServer Server => server ?? throw new InvalidOperationException("The backend is not available.");

    /// <summary>Direct access to the server's database, for checks the protocol does not expose (the ledger).</summary>
    public IGameDatabase Inspector => inspector ?? throw new InvalidOperationException("The backend is not available.");

    protected virtual GameServerOptions Configure(GameServerOptions options) => options;

    public async Task InitializeAsync()
    {
        if (BackendSkip.IsUnavailable<TBackend>())
            return;
        Database = await backend.CreateDatabaseAsync();
        server = await GameServer.StartAsync(Configure(new GameServerOptions
        {
            Database = Database,
            Clock = Clock,
            PasswordIterations = 1_000,
            Quiet = true,
        }));
        inspector = DatabaseFactory.Open(Database);
        Api = new ApiClient(new HttpClient { BaseAddress = server.BaseAddress });
    }

    public async Task DisposeAsync()
    {
        Api?.Http.Dispose();
        if (inspector is not null)
            await inspector.DisposeAsync();
        if (server is not null)
        {
            await server.DisposeAsync();
            await backend.DropDatabaseAsync(Database);
        }
    }
}
