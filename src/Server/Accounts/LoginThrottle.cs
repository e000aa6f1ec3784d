namespace Inkbrawl.Server.Accounts;

/// <summary>Failed e-mail logins per account: a few are free, then every further one locks the account for twice as long.</summary>
public static class LoginThrottle
{
    public const int FreeFailures = 5;
    private static readonly TimeSpan FirstLock = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan LongestLock = TimeSpan.FromHours(1);

    /// <summary>How long the account stays locked after its n-th consecutive failure (zero while still free).</summary>
    public static TimeSpan LockAfter(long failures)
    {
        if (failures < FreeFailures)
            return TimeSpan.Zero;
        var doublings = Math.Min(failures - FreeFailures, 16);
        var lockFor = FirstLock * Math.Pow(2, doublings);
        return lockFor < LongestLock ? lockFor : LongestLock;
    }
}
