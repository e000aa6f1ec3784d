using Inkbrawl.Server.Economy;
using Inkbrawl.Server.Players;
using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Functions;

/// <summary>
/// What a function runs with: the caller's locked row and wallet, the open transaction, the clock's reading and the
/// client's id of the request (the same on a repeat of the same request; null when the client sent none).
/// </summary>
public sealed class FunctionCall(DbWork work, PlayerRow player, DateTimeOffset now, string? requestId = null)
{
    public string? RequestId { get; } = requestId;
    public DbWork Work { get; } = work;
    public PlayerRow Player { get; } = player;
    public string PlayerId => Player.PlayerId;
    public DateTimeOffset Now { get; } = now;
    public long NowMs => Now.ToUnixTimeMilliseconds();
    public Wallet Wallet { get; } = new(work, player, now.ToUnixTimeMilliseconds());

    private List<Func<DbWork, Task>>? last;

    /// <summary>
    /// Work on rows that many players share: it runs after the caller's row is saved, right before the commit,
    /// so that other players wait on those rows' locks the shortest time.
    /// </summary>
    public void Last(Func<DbWork, Task> work) => (last ??= []).Add(work);

    public async Task RunLastAsync()
    {
        foreach (var work in last ?? [])
            await work(Work);
    }
}
