/*
 * Checks that only http and https addresses reach the process launcher, and that a refusal or a
 * failed launch returns false with one warning. The launcher is a delegate that records its start
 * info, so no browser runs.
 */
using System.Diagnostics;
using Inkbrawl.Desktop.Platform;

namespace Inkbrawl.Desktop.Tests;

public class LinkOpenerTests
{
    /// <summary>
    /// xUnit builds a new instance for each case, so both lists start empty.
    /// </summary>
    readonly List<string> warnings = [];
    readonly List<ProcessStartInfo> started = [];

    LinkOpener Opener(Func<ProcessStartInfo, Process?>? start = null) =>
        new(warnings.Add, start ?? (info => { started.Add(info); return null; }));

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/x")]
    [InlineData("mailto:someone@example.org")]
    [InlineData("--help")]
    [InlineData("example.org/app")]
    [InlineData("")]
    [InlineData("http://")]
    public void Only_web_links_are_opened(string url)
    {
        Assert.False(Opener().Open(url));

        Assert.Empty(started);
        Assert.Single(warnings);
    }

    /// <summary>
    /// The address arrives in its parsed form: scheme and host in lower case, spaces as %20. The
    /// "$(" stays literal, as no shell expands it.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/app?id=1&x=$(rm -rf ~)", "https://example.org/app?id=1&x=$(rm%20-rf%20~)")]
    [InlineData("HTTP://Example.org/a b", "http://example.org/a%20b")]
    public void A_web_link_is_one_argument_without_a_shell(string url, string argument)
    {
        Opener().Open(url);

        var info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        Assert.Equal([argument], info.ArgumentList);
    }

    [Fact]
    public void A_missing_browser_launcher_is_logged_and_ignored()
    {
        var opener = Opener(_ => throw new System.ComponentModel.Win32Exception(2, "No such file or directory"));

        Assert.False(opener.Open("https://example.org/"));
        Assert.Contains("No such file or directory", Assert.Single(warnings));
    }
}
