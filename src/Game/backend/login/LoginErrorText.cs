/*
 * Builds the error window's text from the numeric code of a PlayFabError and the game's string
 * table. ErrorMessage is not read, so a code without an arm of its own gets the generic text
 * whatever the message says.
 */
using System.Text;
using Inkbrawl.Backend.Client;
using Inkbrawl.Backend.Text;

namespace Inkbrawl.Backend.Login;

/// <summary>The error window's message: the title, then the lines for the error's code, each ending a line.</summary>
public static class LoginErrorText
{
    public static string For(PlayFabError error, ConstStrings texts)
    {
        var text = new StringBuilder().Append(texts.TitleLoginError).Append('\n');
        foreach (var line in Lines(error, texts))
            text.Append(line).Append('\n');
        return text.ToString();
    }

    /// <summary>
    /// Invalid parameters give one line per known key of ErrorDetails: keys "Email" and "Username"
    /// yield only the e-mail line, since OfType drops the null. With no known key, the title stands
    /// alone.
    /// </summary>
    private static IEnumerable<string> Lines(PlayFabError error, ConstStrings texts) => error.Error switch
    {
        LoginErrorCodes.ConnectionError => [texts.ConnectionError],
        LoginErrorCodes.InvalidParams => error.ErrorDetails.Keys.Select(key => key switch
        {
            "Email" => texts.EmailGenericError,
            "Password" => texts.PasswordGenericError,
            _ => null,
        }).OfType<string>(),
        LoginErrorCodes.AccountNotFound => [texts.AccountNotFound],
        LoginErrorCodes.AccountBanned => [texts.AccountBanned],
        LoginErrorCodes.InvalidEmailAddress => [texts.InvalidEmailAddress],
        LoginErrorCodes.InvalidPassword => [texts.InvalidPassword],
        LoginErrorCodes.EmailAddressNotAvailable => [texts.DuplicateEmail],
        LoginErrorCodes.InvalidEmailOrPassword => [texts.InvalidEmailOrPassword],
        _ => [texts.LoginOrCreateGenericError],
    };
}
