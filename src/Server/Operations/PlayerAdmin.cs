using Inkbrawl.Server.Accounts;
using Inkbrawl.Server.Economy;
using Inkbrawl.Server.Players;
using Inkbrawl.Server.Protocol;
using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Operations;

/// <summary>
/// What an operator does to one player. Balance changes go through the game's own wallet, so every
/// grant or take writes its ledger row and balances keep equalling the ledger.
/// </summary>
public sealed class PlayerAdmin(IGameDatabase database, TimeProvider clock)
{
    public const int MaxReason = 200;

    /// <summary>A player id, or an e-mail address an account registered with.</summary>
    public async Task<string> FindAsync(string playerOrEmail, CancellationToken ct)
    {
        var byEmail = playerOrEmail.Contains('@');
        var key = byEmail ? NormalisedEmail(playerOrEmail) : playerOrEmail;
        var column = byEmail ? "email" : "player_id";
        return await database.ReadAsync(work => work.ScalarStringAsync($"SELECT player_id FROM accounts WHERE {column} = @k", ("@k", key)), ct)
               ?? throw new OperatorException($"No player {(byEmail ? "with the e-mail address" : "has the id")} {playerOrEmail}.");
    }

    public Task SetBannedAsync(string playerId, bool banned, CancellationToken ct) =>
        database.WriteAsync(work => work.ExecuteAsync("UPDATE accounts SET banned = @b WHERE player_id = @p", ("@b", banned ? 1L : 0L), ("@p", playerId)), ct);

    /// <summary>Ends every session of the player; returns how many there were.</summary>
    public Task<int> ExpireSessionsAsync(string playerId, CancellationToken ct) =>
        database.WriteAsync(work => work.ExecuteAsync("DELETE FROM sessions WHERE player_id = @p", ("@p", playerId)), ct);

    /// <summary>Adds to the balances (cut at what a client can show); returns what was added.</summary>
    public Task<(long Coins, long Gems)> GrantAsync(string playerId, long coins, long gems, string reason, CancellationToken ct) =>
        ChangeAsync(playerId, coins, gems, reason, async (wallet, currency, amount, why) => await wallet.CreditAsync(currency, amount, "admin grant: " + why), ct);

    /// <summary>Takes from the balances; refused whole when either balance does not cover its amount.</summary>
    public Task<(long Coins, long Gems)> TakeAsync(string playerId, long coins, long gems, string reason, CancellationToken ct) =>
        ChangeAsync(playerId, coins, gems, reason, async (wallet, currency, amount, why) =>
            await wallet.TrySpendAsync(currency, amount, "admin take: " + why)
                ? amount
                : throw new OperatorException($"The balance of {currency} is {wallet.Balance(currency)}, less than {amount}; nothing was taken."), ct);

    public Task<PlayerReport> ShowAsync(string playerId, int ledgerRows, CancellationToken ct) =>
        database.ReadAsync(work => PlayerReport.ReadAsync(work, playerId, ledgerRows, clock.GetUtcNow().ToUnixTimeMilliseconds()), ct);

    private async Task<(long Coins, long Gems)> ChangeAsync(string playerId, long coins, long gems, string reason,
        Func<Wallet, string, long, string, Task<long>> change, CancellationToken ct)
    {
        if (coins < 0 || gems < 0 || coins + gems == 0)
            throw new OperatorException("Give a positive number of coins, gems or both.");
        var why = reason.Trim();
        if (why.Length is 0 or > MaxReason)
            throw new OperatorException($"Give a reason of 1 to {MaxReason} characters; it is kept in the ledger.");
        return await database.WriteAsync(async work =>
        {
            var player = await PlayerRows.LoadAsync(work, playerId);
            var wallet = new Wallet(work, player, clock.GetUtcNow().ToUnixTimeMilliseconds());
            var coinsDone = coins > 0 ? await change(wallet, WireKeys.Currency.Coins, coins, why) : 0;
            var gemsDone = gems > 0 ? await change(wallet, WireKeys.Currency.Gems, gems, why) : 0;
            await PlayerRows.SaveAsync(work, player);
            return (coinsDone, gemsDone);
        }, ct);
    }

    private static string NormalisedEmail(string email)
    {
        try
        {
            return Credentials.NormaliseEmail(email);
        }
        catch (ApiException e)
        {
            throw new OperatorException(e.Message);
        }
    }
}
