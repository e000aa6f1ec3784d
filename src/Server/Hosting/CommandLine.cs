/*
 * Turns the server's command line into GameServerOptions, or into a one-line problem for the
 * operator. TryParse first collects the raw values by option name, then checks those that can be
 * wrong, and builds the options only at the end. Nothing is thrown for a bad option; the first
 * problem found ends the parse.
 */
namespace Inkbrawl.Server.Hosting;

/// <summary>--urls URL --database FILE|CONNECTION [--monitor-urls URL] [--title-id ID] [--calls-per-second N] [--apple-keys FILE --apple-audience ID] [--quiet]</summary>
public static class CommandLine
{
    public const string Usage =
        "usage: Inkbrawl.Server --urls http://127.0.0.1:PORT --database FILE|CONNECTION-STRING [--monitor-urls http://127.0.0.1:9464|none] [--title-id ID] [--calls-per-second N (0: no limit)] [--apple-keys JWKS-FILE --apple-audience CLIENT-ID] [--quiet]\n" +
        "   or: Inkbrawl.Server admin|report|backup --help (the operator's commands)";

    /// <summary>Loopback only: game clients cannot reach health or metrics unless the operator opens them.</summary>
    public const string DefaultMonitorUrls = "http://127.0.0.1:9464";

    /// <summary>The --monitor-urls value that serves no health, readiness or metrics at all.</summary>
    public const string NoMonitor = "none";

    /// <summary>
    /// On false, options is null and problem says why; on true, problem is empty.
    /// </summary>
    public static bool TryParse(string[] args, out GameServerOptions options, out string problem)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var quiet = false;
        options = null!;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--quiet":
                    quiet = true;
                    break;
                // The guard needs a following argument, so a trailing "--urls" falls through to
                // default and is reported as incomplete. The next argument is taken as the value
                // whatever it looks like, and a repeated option keeps its last value.
                case "--urls" or "--database" or "--monitor-urls" or "--title-id" or "--calls-per-second" or "--apple-keys" or "--apple-audience" when i + 1 < args.Length:
                    values[args[i]] = args[++i];
                    break;
                default:
                    problem = $"unknown or incomplete option: {args[i]}";
                    return false;
            }
        }
        if (!values.TryGetValue("--database", out var database))
        {
            problem = "--database is required";
            return false;
        }
        string? appleKeys = null;
        if (values.TryGetValue("--apple-keys", out var keysFile))
        {
            if (!File.Exists(keysFile))
            {
                problem = $"--apple-keys: no such file: {keysFile}";
                return false;
            }
            // The options carry the key set's text, not its path, so the file is read just once,
            // here.
            appleKeys = File.ReadAllText(keysFile);
        }
        // A throwaway instance supplies the record's own default of 100, so that number is not
        // repeated here.
        var callsPerSecond = new GameServerOptions { Database = database }.PlayerCallsPerSecond;
        if (values.TryGetValue("--calls-per-second", out var rate) && (!int.TryParse(rate, out callsPerSecond) || callsPerSecond < 0))
        {
            problem = "--calls-per-second takes a whole number, 0 for no limit";
            return false;
        }
        // Without --monitor-urls the loopback default applies, and only "none" becomes null, which
        // turns monitoring off.
        options = new GameServerOptions
        {
            Database = database,
            Urls = values.GetValueOrDefault("--urls", "http://127.0.0.1:5080"),
            MonitorUrls = values.GetValueOrDefault("--monitor-urls", DefaultMonitorUrls) is var monitor && monitor == NoMonitor ? null : monitor,
            TitleId = values.GetValueOrDefault("--title-id", "1F3E5"),
            Quiet = quiet,
            PlayerCallsPerSecond = callsPerSecond,
            AppleKeys = appleKeys,
            AppleAudience = values.GetValueOrDefault("--apple-audience"),
        };
        problem = "";
        return true;
    }
}
