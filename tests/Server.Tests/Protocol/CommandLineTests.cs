/*
 * Feeds argument lists to CommandLine.TryParse and checks the options it fills in or the problem
 * it reports, without starting a server.
 */
using Inkbrawl.Server.Hosting;

namespace Inkbrawl.Server.Tests.Protocol;

public sealed class CommandLineTests
{
    [Fact]
    public void The_documented_options_reach_the_server_options()
    {
        Assert.True(CommandLine.TryParse(
            ["--urls", "http://127.0.0.1:5080", "--database", "Host=db;Username=u;Password=p", "--title-id", "ABCDE", "--calls-per-second", "0", "--quiet"],
            out var options, out _));
        Assert.Equal("http://127.0.0.1:5080", options.Urls);
        Assert.Equal("Host=db;Username=u;Password=p", options.Database);
        Assert.Equal("ABCDE", options.TitleId);
        Assert.Equal(0, options.PlayerCallsPerSecond);
        Assert.True(options.Quiet);
        // This option and the next were not given, so these are the defaults; changing a default
        // means changing it here.
        Assert.Equal(600_000, options.PasswordIterations);
        Assert.Equal("http://127.0.0.1:9464", options.MonitorUrls);
    }

    /// <summary>
    /// The word "none" becomes null, which stands for no monitoring address.
    /// </summary>
    [Theory]
    [InlineData("http://0.0.0.0:9100", "http://0.0.0.0:9100")]
    [InlineData("none", null)]
    public void The_monitoring_address_can_be_moved_or_turned_off(string given, string? expected)
    {
        Assert.True(CommandLine.TryParse(["--database", "a.db", "--monitor-urls", given], out var options, out _));
        Assert.Equal(expected, options.MonitorUrls);
    }

    /// <summary>
    /// In order: no database, an option without its value, an unknown option, a negative rate (zero
    /// is accepted above), and a key file that does not exist.
    /// </summary>
    [Theory]
    [InlineData("--urls", "http://127.0.0.1:1")]
    [InlineData("--database")]
    [InlineData("--database", "a.db", "--bogus")]
    [InlineData("--database", "a.db", "--calls-per-second", "-1")]
    [InlineData("--database", "a.db", "--apple-keys", "/no/such/file.json")]
    public void Incomplete_or_unknown_options_are_refused(params string[] args)
    {
        Assert.False(CommandLine.TryParse(args, out _, out var problem));
        Assert.NotEmpty(problem);
    }
}
