/*
 * Holds one accounts row as AccountService reads it.
 */
namespace Inkbrawl.Server.Accounts;

/// <summary>
/// PasswordHash is null for accounts created by device or Apple login; LockedUntil is in Unix
/// milliseconds, 0 for no lock.
/// </summary>
public sealed record Account(string PlayerId, string? DisplayName, string? PasswordHash, bool Banned, long FailedLogins, long LockedUntil);
