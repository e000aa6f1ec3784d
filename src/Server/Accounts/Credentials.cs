/*
 * Checks account fields and throws an ApiException when a rule is broken; NormaliseEmail and
 * CheckDisplayName return a cleaned value to use in place of the input, while CheckNewPassword
 * judges the password untrimmed and returns nothing.
 */
using System.Net.Mail;
using Inkbrawl.Server.Protocol;

namespace Inkbrawl.Server.Accounts;

/// <summary>The rules an e-mail address, a password and a display name must meet.</summary>
public static class Credentials
{
    public const int MinPasswordLength = 6;
    public const int MaxPasswordLength = 100;
    public const int MinDisplayNameLength = 3;
    public const int MaxDisplayNameLength = 25;

    /// <summary>The address in the form accounts are keyed by, or an error naming the field.</summary>
    public static string NormaliseEmail(string email)
    {
        var trimmed = email.Trim();
        // The parser also accepts a name followed by a bracketed address; requiring the parsed
        // address to equal the whole input refuses that form.
        if (trimmed.Length > 254 || !MailAddress.TryCreate(trimmed, out var parsed) || parsed.Address != trimmed || parsed.DisplayName.Length > 0)
            throw ApiException.Field(ApiError.InvalidEmailAddress, "Email", "Email address is not valid.");
        return trimmed.ToLowerInvariant();
    }

    public static void CheckNewPassword(string password)
    {
        if (password.Length is < MinPasswordLength or > MaxPasswordLength)
            throw ApiException.Field(ApiError.InvalidPassword, "Password",
                $"Password must be between {MinPasswordLength} and {MaxPasswordLength} characters.");
    }

    public static string CheckDisplayName(string displayName)
    {
        var trimmed = displayName.Trim();
        // Length is measured after trimming, so five spaces count as 0 and fail. It counts UTF-16
        // units, so many emoji take two.
        if (trimmed.Length is < MinDisplayNameLength or > MaxDisplayNameLength || trimmed.Any(char.IsControl))
            throw ApiException.InvalidField("DisplayName",
                $"DisplayName must be between {MinDisplayNameLength} and {MaxDisplayNameLength} printable characters.");
        return trimmed;
    }
}
