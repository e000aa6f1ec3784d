using Inkbrawl.Server.Players;
using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Economy;

/// <summary>
/// Balance changes on the locked player row. Each change writes its ledger row in the same transaction
/// as the row itself, so the ledger's sums always equal the balances; nothing takes a balance below zero.
/// </summary>
public sealed class Wallet(DbWork work, PlayerRow player, long now)
{
    public long Balance(string currency) => currency == WireKeys.Currency.Coins ? player.Coins : player.Gems;

    /// <summary>Takes the amount off when the balance covers it; false (and no change) otherwise.</summary>
    public async Task<bool> TrySpendAsync(string currency, long amount, string reason)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        if (Balance(currency) < amount)
            return false;
        if (amount > 0)
            await ApplyAsync(currency, -amount, reason);
        return true;
    }

    /// <summary>Whether the whole amount can be added without the balance growing past what a 32-bit client can show.</summary>
    public bool CanCredit(string currency, long amount) => amount <= int.MaxValue - Balance(currency);

    /// <summary>Adds the amount, cut so no balance grows past what a 32-bit client can show; returns what was added.</summary>
    public async Task<long> CreditAsync(string currency, long amount, string reason)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        var added = Math.Min(amount, int.MaxValue - Balance(currency));
        if (added > 0)
            await ApplyAsync(currency, added, reason);
        return added;
    }

    private async Task ApplyAsync(string currency, long delta, string reason)
    {
        if (!WireKeys.Currency.IsKnown(currency))
            throw new ArgumentException($"Unknown currency {currency}.", nameof(currency));
        await work.QueueAsync(
            "INSERT INTO ledger (player_id, currency, amount, reason, created_at) VALUES (@p, @c, @a, @r, @t)",
            ("@p", player.PlayerId), ("@c", currency), ("@a", delta), ("@r", reason), ("@t", now));
        if (currency == WireKeys.Currency.Coins)
            player.Coins += delta;
        else
            player.Gems += delta;
    }
}
