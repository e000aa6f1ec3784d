/*
 * Turns a device id, an Apple subject or an e-mail address with password into a player id, and
 * reads and sets display names. Device and Apple logins share LoginOrCreateAsync, which finds the
 * account or, if allowed, inserts it. E-mail accounts come only from RegisterAsync, and
 * LoginWithEmailAsync counts each attempt before it checks the password. The database holds all
 * lasting state, and password hashing is kept outside its write transactions because it is slow.
 */
using System.Data.Common;
using Inkbrawl.Server.Protocol;
using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Accounts;

/// <summary>Creates accounts and checks the three ways in: device id, e-mail with password, Apple identity.</summary>
public sealed class AccountService(IGameDatabase database, PasswordHasher hasher, TimeProvider clock)
{
    /// <summary>
    /// ReadAccount reads these columns by position, so the order here and the indexes there must
    /// change together.
    /// </summary>
    private const string AccountColumns = "player_id, display_name, password_hash, banned, failed_logins, locked_until";

    // made once, on the first login for an address nobody uses
    private readonly Lazy<string> dummyHash = new(() => hasher.Hash(Convert.ToBase64String(System.Security.Cryptography.RandomNumberGenerator.GetBytes(16))));

    public async Task<(string PlayerId, bool NewlyCreated)> LoginWithDeviceAsync(string deviceId, bool createAccount, CancellationToken ct) =>
        await LoginOrCreateAsync("device_id", deviceId, createAccount, ct);

    public async Task<(string PlayerId, bool NewlyCreated)> LoginWithAppleAsync(string subject, bool createAccount, CancellationToken ct) =>
        await LoginOrCreateAsync("apple_subject", subject, createAccount, ct);

    public async Task<string> RegisterAsync(string email, string password, string? displayName, CancellationToken ct)
    {
        // Registration and login normalise the address the same way, so both arrive at the same
        // stored key; a change to the normalising could leave stored addresses unreachable.
        var key = Credentials.NormaliseEmail(email);
        Credentials.CheckNewPassword(password);
        var name = displayName is null ? null : Credentials.CheckDisplayName(displayName);
        var hash = await hasher.HashAsync(password, ct); // slow on purpose: done before the transaction opens
        try
        {
            return await database.WriteAsync(async work =>
            {
                // Catches the usual case of a taken address. Two registrations running at once can
                // both find nothing here; the unique constraint then stops the later insert.
                if (await work.ScalarStringAsync("SELECT player_id FROM accounts WHERE email = @e", ("@e", key)) is not null)
                    throw TakenEmail();
                var playerId = PlayerIds.New();
                await InsertAccountAsync(work, playerId, name, "email", key, hash);
                return playerId;
            }, ct);
        }
        catch (Exception e) when (StorageErrors.IsUniqueViolation(e))
        {
            // The loser of such a race gets the same answer as one who found the address taken at
            // the start.
            throw TakenEmail();
        }
    }

    /// <summary>
    /// Runs in three steps: a write that counts the attempt, the hash check outside any
    /// transaction, and a write that clears the count. If the call ends between the first and the
    /// last, the attempt stays counted as failed.
    /// </summary>
    public async Task<string> LoginWithEmailAsync(string email, string password, CancellationToken ct)
    {
        var key = Credentials.NormaliseEmail(email);
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        var attempt = await database.WriteAsync(work => TakeAttemptAsync(work, key, now), ct);
        // The lock is tested before the ban, so an account that is both reports the lock. Neither
        // case reaches the password hash.
        ThrowIfLocked(attempt.LockedUntil, now);
        if (attempt.Account is { Banned: true })
            throw new ApiException(ApiError.AccountBanned, "This account is banned.");

        // an unknown address costs the same hash as a known one, so the time taken tells nothing about who has an account
        var matches = await hasher.VerifyAsync(password, attempt.Account?.PasswordHash ?? dummyHash.Value, ct);
        // Tested only after the hash has been computed; moving it up would make unknown addresses
        // answer faster.
        if (attempt.Account is not { } account)
            throw ApiException.Field(ApiError.AccountNotFound, "Email", "No account uses this e-mail address.");
        if (!matches)
            throw new ApiException(ApiError.InvalidEmailOrPassword, "The e-mail address or the password is wrong.");
        // Clears the lock too, because TakeAttemptAsync may have set one for this very attempt.
        await database.WriteAsync(work =>
            work.ExecuteAsync("UPDATE accounts SET failed_logins = 0, locked_until = 0 WHERE player_id = @p", ("@p", account.PlayerId)), ct);
        return account.PlayerId;
    }

    /// <summary>
    /// Counts the attempt as failed, and locks the account when that count calls for it, before its password is
    /// checked: concurrent attempts take their turns here, so no more than the free ones ever reach the hash.
    /// A right password clears the count afterwards.
    /// </summary>
    private static async Task<LoginAttempt> TakeAttemptAsync(DbWork work, string emailKey, long now)
    {
        // The row lock makes concurrent attempts on one account wait for each other, so each sees
        // the lock set by the one before.
        var account = await work.QuerySingleAsync($"SELECT {AccountColumns} FROM accounts WHERE email = @e{work.RowLock}", ReadAccount, ("@e", emailKey));
        // An account without a password is treated like a missing one, so the caller reports that
        // no account uses the address.
        if (account?.PasswordHash is null)
            return new LoginAttempt(null, 0);
        // A locked or banned account is returned without raising the count, so retrying during a
        // lock does not lengthen it.
        if (account.LockedUntil > now || account.Banned)
            return new LoginAttempt(account, account.LockedUntil);
        // The database adds one and returns the new count; account.FailedLogins still holds the
        // value from before. A lock that runs out does not reset the count, so the next failure
        // continues from it.
        var failures = await work.ScalarInt64Async(
            "UPDATE accounts SET failed_logins = failed_logins + 1 WHERE player_id = @p RETURNING failed_logins", ("@p", account.PlayerId)) ?? 1;
        var lockFor = LoginThrottle.LockAfter(failures);
        if (lockFor > TimeSpan.Zero)
            await work.ExecuteAsync("UPDATE accounts SET locked_until = @u WHERE player_id = @p",
                ("@u", now + (long)lockFor.TotalMilliseconds), ("@p", account.PlayerId));
        // Returns 0 even if a lock was just written: that lock holds for later attempts, while
        // this one still has its password checked.
        return new LoginAttempt(account, 0);
    }

    private sealed record LoginAttempt(Account? Account, long LockedUntil);

    public Task<string?> GetDisplayNameAsync(string playerId, CancellationToken ct) =>
        database.ReadAsync(work => work.ScalarStringAsync("SELECT display_name FROM accounts WHERE player_id = @p", ("@p", playerId)), ct);

    /// <summary>
    /// Returns the name in the form CheckDisplayName gave it, which is what was stored.
    /// </summary>
    public async Task<string> SetDisplayNameAsync(string playerId, string displayName, CancellationToken ct)
    {
        var name = Credentials.CheckDisplayName(displayName);
        await database.WriteAsync(work =>
            work.ExecuteAsync("UPDATE accounts SET display_name = @n WHERE player_id = @p", ("@n", name), ("@p", playerId)), ct);
        return name;
    }

    /// <summary>
    /// Finds the account by its key column or creates it, and reports which of the two happened.
    /// With createAccount false an unknown key ends in AccountNotFound; for a known key the flag
    /// makes no difference.
    /// </summary>
    private async Task<(string PlayerId, bool NewlyCreated)> LoginOrCreateAsync(string keyColumn, string keyValue, bool createAccount, CancellationToken ct)
    {
        // keyColumn is one of two constants of this class, never outside input
        var select = $"SELECT {AccountColumns} FROM accounts WHERE {keyColumn} = @k";
        // Runs at most twice. A unique violation in round 0 is swallowed and the lookup repeated;
        // in round 1 the filter no longer matches and the exception reaches the caller.
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                return await database.WriteAsync(async work =>
                {
                    var existing = await work.QuerySingleAsync(select, ReadAccount, ("@k", keyValue));
                    if (existing is not null)
                    {
                        if (existing.Banned)
                            throw new ApiException(ApiError.AccountBanned, "This account is banned.");
                        return (existing.PlayerId, false);
                    }
                    if (!createAccount)
                        throw new ApiException(ApiError.AccountNotFound, "No account is linked to this identity.");
                    var playerId = PlayerIds.New();
                    // These accounts start with neither display name nor password hash, so
                    // LoginWithEmailAsync cannot open them.
                    await InsertAccountAsync(work, playerId, null, keyColumn, keyValue, null);
                    return (playerId, true);
                }, ct);
            }
            catch (Exception e) when (StorageErrors.IsUniqueViolation(e) && attempt == 0)
            {
                // a concurrent first login created it: the next round finds it
            }
        }
    }

    /// <summary>
    /// A column name cannot be a SQL parameter, so keyColumn goes into the text itself and must be
    /// a constant of this class: "device_id", "apple_subject" or "email". The key's value is passed
    /// as a parameter.
    /// </summary>
    private async Task InsertAccountAsync(DbWork work, string playerId, string? displayName, string keyColumn, string keyValue, string? passwordHash)
    {
        await work.ExecuteAsync(
            $"INSERT INTO accounts (player_id, display_name, {keyColumn}, password_hash, created_at) VALUES (@p, @n, @k, @h, @t)",
            ("@p", playerId), ("@n", displayName), ("@k", keyValue), ("@h", passwordHash), ("@t", clock.GetUtcNow().ToUnixTimeMilliseconds()));
        // Gives the account its players row under the same id, within the caller's unit of work,
        // so the two inserts belong together.
        await work.ExecuteAsync("INSERT INTO players (player_id) VALUES (@p)", ("@p", playerId));
    }

    private static void ThrowIfLocked(long lockedUntil, long now)
    {
        // With now at 1,000,000 and a lock until 1,040,000 the caller is told to retry after 40
        // seconds. At the exact end of the lock the attempt goes through, as the comparison is
        // strict.
        if (lockedUntil > now)
            throw new ApiException(ApiError.TooManyFailedLogins, "Too many failed logins; try again later.",
                retryAfter: TimeSpan.FromMilliseconds(lockedUntil - now));
    }

    private static ApiException TakenEmail() =>
        ApiException.Field(ApiError.EmailAddressNotAvailable, "Email", "This e-mail address is already in use.");

    /// <summary>
    /// The name and the hash may be NULL and GetString would throw on that, hence the checks;
    /// banned is stored as a number, with anything but 0 meaning true.
    /// </summary>
    private static Account ReadAccount(DbDataReader r) => new(
        r.GetString(0), r.IsDBNull(1) ? null : r.GetString(1), r.IsDBNull(2) ? null : r.GetString(2),
        r.GetInt64(3) != 0, r.GetInt64(4), r.GetInt64(5));
}
