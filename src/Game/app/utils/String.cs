using System.Net.Mail;

namespace Corvane.Utils;

/// <summary>Text checks shared by the screens.</summary>
public static class String
{
    /// <summary>True when the text parses as a mail address, display-name form included.</summary>
    public static bool IsValidEmail(string? email) =>
        !string.IsNullOrEmpty(email) && MailAddress.TryCreate(email, out _);
}
