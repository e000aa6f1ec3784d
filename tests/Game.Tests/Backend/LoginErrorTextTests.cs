/*
 * Pins the exact text the login error window shows for a service error: a title line, then one
 * line per problem, each ended by a newline. The tests hand LoginErrorText a PlayFabError and a
 * language's ConstStrings, with no game or server running.
 */
using Inkbrawl.Backend.Client;
using Inkbrawl.Backend.Login;
using Inkbrawl.Backend.Text;

namespace Inkbrawl.Game.Tests.Backend;

public class LoginErrorTextTests
{
    /// <summary>
    /// The last two codes have no line of their own and expect the general retry text.
    /// </summary>
    [Theory]
    [InlineData(2, "Error\nConnection error\n")]
    [InlineData(1001, "Error\nAccount not found\n")]
    [InlineData(1002, "Error\nAccount banned\n")]
    [InlineData(1005, "Error\nInvalid email address\n")]
    [InlineData(1008, "Error\nInvalid password\n")]
    [InlineData(1046, "Error\nEmail already associated to another user\n")]
    [InlineData(1142, "Error\nInvalid email or password\n")]
    [InlineData(1199, "Error\nError executing operation. Please try again.\n")]
    [InlineData(0, "Error\nError executing operation. Please try again.\n")]
    public void Each_code_has_its_line_under_the_title(int code, string expected) =>
        Assert.Equal(expected, LoginErrorText.For(new PlayFabError { Error = code }, ConstStrings.English));

    /// <summary>
    /// Lines are chosen by the keys of ErrorDetails: TitleId is skipped, and the message "bad" does
    /// not appear in the result.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Email", "Password" }, "Error\nInvalid email\nInvalid password\n")]
    [InlineData(new[] { "Password", "TitleId" }, "Error\nInvalid password\n")]
    [InlineData(new string[0], "Error\n")]
    public void Invalid_parameters_get_one_line_per_known_field(string[] fields, string expected)
    {
        var error = new PlayFabError { Error = 1000, ErrorDetails = fields.ToDictionary(f => f, _ => new List<string> { "bad" }) };
        Assert.Equal(expected, LoginErrorText.For(error, ConstStrings.English));
    }

    [Fact]
    public void Italian_and_unknown_languages_use_their_own_texts()
    {
        Assert.Equal("Errore\nEmail già associata a un altro utente\n", LoginErrorText.For(new PlayFabError { Error = 1046 }, ConstStrings.For("IT")));
        // ConstStrings.For does not fall back for FR, so just the two newlines remain; the
        // fallback to EN is in LanguageOf, as "de" shows.
        Assert.Equal("\n\n", LoginErrorText.For(new PlayFabError { Error = 2 }, ConstStrings.For("FR")));
        Assert.Equal(("IT", "EN", "EN"), (Global.LanguageOf("it"), Global.LanguageOf("en"), Global.LanguageOf("de")));
    }
}
