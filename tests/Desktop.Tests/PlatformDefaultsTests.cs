/*
 * Checks the language and data folder chosen from environment variables, passed in through a
 * lookup so the machine's own settings play no part.
 */
using Inkbrawl.Desktop.Platform;

namespace Inkbrawl.Desktop.Tests;

public class PlatformDefaultsTests
{
    /// <summary>
    /// LC_ALL beats LC_MESSAGES, which beats LANG, and an empty value counts as unset. The part
    /// before the underscore is the language; C, POSIX or nothing gives English.
    /// </summary>
    [Theory]
    [InlineData(null, null, "it_IT.UTF-8", "it")]
    [InlineData("en_GB.UTF-8", null, "it_IT.UTF-8", "en")]
    [InlineData(null, "it_CH", "en_US", "it")]
    [InlineData("", "", "de_DE@euro", "de")]
    [InlineData(null, null, "C.UTF-8", "en")]
    [InlineData(null, null, "POSIX", "en")]
    [InlineData(null, null, null, "en")]
    public void Language_comes_from_the_locale_variables_in_priority_order(string? all, string? messages, string? lang, string expected)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        Assert.Equal(expected, SystemLanguage.Detect(name => environment.GetValueOrDefault(name)));
    }

    /// <summary>
    /// XDG_DATA_HOME counts only as an absolute path; otherwise the folder falls back to
    /// .local/share under HOME.
    /// </summary>
    [Theory]
    [InlineData("/data", "/home/p", "/data/Inkbrawl")]
    [InlineData("relative/data", "/home/p", "/home/p/.local/share/Inkbrawl")]
    [InlineData(null, "/home/p", "/home/p/.local/share/Inkbrawl")]
    public void Data_folder_follows_the_xdg_rules(string? xdg, string home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };

        Assert.Equal(expected, DataFolder.Default(name => environment.GetValueOrDefault(name)));
    }
}
