/*
 * Turns the argument list into one immutable record, or into null and an error message. Parse
 * splits each argument into name and value, and Apply checks the value and returns a copy of the
 * record with it set. Rules about options that exclude each other are tested after the loop, so
 * they hold whatever the order of the arguments. Parsing opens no file or folder; it judges values
 * by their form.
 */
using Inkbrawl.Engine;

namespace Inkbrawl.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    /// <summary>
    /// The usage text repeats this number by hand, so change both together.
    /// </summary>
    public const int DefaultScreenshotFrames = 120;

    public const string Usage =
        """
        usage: Inkbrawl.Desktop [options]
          --data-dir DIR            keep preferences, credentials and the embedded database in DIR
          --language en|it          play in this language instead of the system's
          --server URL              play against the server at URL instead of starting one
          --play-level WORLD:INDEX  start straight into a level (EmberFall, StarWarden or Bosses; INDEX from 1)
          --screenshot FILE         save the last frame as a PNG file and exit
          --frames N                run N frames, then exit (default with --screenshot: 120)
          --tour DIR                visit every screen by itself as a new player (in a data folder of its own
                                    unless --data-dir is given), save one PNG of each in DIR, then exit
          --record-audio FILE       write what the game mixes to FILE, a WAV file
          --sound-check FILE        play effects and music at stepped group volumes, record them to FILE (WAV), then exit
          --stats FILE              write frames per second and CPU per frame to FILE every two seconds (F3 shows them)
          --ads SETTINGS            how the simulated ad network behaves, e.g. fill=0.8,delay=0.3-1.2,show-fail=0.1,countdown=5,offline
          --help                    show this text
        """;

    public string? DataDirectory { get; init; }
    public string? Language { get; init; }
    public Uri? Server { get; init; }
    public string? PlayLevel { get; init; }
    public string? ScreenshotFile { get; init; }
    public int? Frames { get; init; }
    public string? TourDirectory { get; init; }
    public string? RecordAudioFile { get; init; }
    public string? SoundCheckFile { get; init; }
    public string? StatsFile { get; init; }
    /// <summary>
    /// Starts as default settings rather than null, so readers need no check when --ads is absent.
    /// </summary>
    public SimulatedAdNetworkSettings Ads { get; init; } = new();
    public bool ShowHelp { get; init; }

    /// <summary>Frames to run before exiting, or null to run until the window closes.</summary>
    public int? FrameLimit => Frames ?? (ScreenshotFile is null ? null : DefaultScreenshotFrames);

    /// <summary>The WAV file the mix goes to, or null for none.</summary>
    public string? RecordingFile => SoundCheckFile ?? RecordAudioFile;

    /// <summary>Reads the arguments; returns null with a message when they make no sense.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        // Each accepted option replaces this with a changed copy, so when an option is repeated
        // the last value wins.
        var options = new DesktopOptions();
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            string? inlineValue = null;
            var equals = name.IndexOf('=');
            // Splits at the first equals sign only, so --ads=fill=0.8,delay=0.3-1.2 gives the name
            // --ads and the value fill=0.8,delay=0.3-1.2. Short forms are not split: -h=x stays
            // whole and ends as an unknown option.
            if (name.StartsWith("--", StringComparison.Ordinal) && equals > 0)
            {
                inlineValue = name[(equals + 1)..];
                name = name[..equals];
            }

            if (name is "--help" or "-h")
            {
                if (inlineValue is not null)
                {
                    error = "--help takes no value";
                    return null;
                }
                // Parsing goes on after --help, so a mistake in a later argument still returns
                // null with its error.
                options = options with { ShowHelp = true };
                continue;
            }

            // Rejects unknown names before a value is taken. A new option must be added both here
            // and in Apply, whose default case treats any name it does not list as --frames.
            if (name is not ("--data-dir" or "--language" or "--server" or "--play-level" or "--screenshot" or "--frames" or "--tour" or "--record-audio" or "--sound-check" or "--stats" or "--ads"))
            {
                error = $"unknown option '{args[i]}'";
                return null;
            }

            // Taking the next argument also moves i past it, so it is not read as an option. An
            // inline value that is empty, as in --frames=, is not null: it fails the check below
            // instead of consuming the next argument.
            var value = inlineValue ?? (i + 1 < args.Count ? args[++i] : null);
            if (string.IsNullOrWhiteSpace(value))
            {
                error = $"{name} needs a value";
                return null;
            }

            var next = Apply(options, name, value, out error);
            if (next is null)
                return null;
            options = next;
        }
        // FrameLimit covers two options at once, since --screenshot alone already makes it 120.
        if (options.TourDirectory is not null && (options.FrameLimit is not null || options.PlayLevel is not null))
        {
            error = "--tour plays by itself and cannot be combined with --screenshot, --frames or --play-level";
            return null;
        }
        // RecordingFile prefers the sound check's file, so a --record-audio file given alongside
        // would be silently ignored without this test.
        if (options.SoundCheckFile is not null && (options.TourDirectory is not null || options.FrameLimit is not null || options.RecordAudioFile is not null))
        {
            error = "--sound-check plays and records by itself and cannot be combined with --tour, --screenshot, --frames or --record-audio";
            return null;
        }
        return options;
    }

    /// <summary>
    /// Returns a changed copy, or null with the error set; the record passed in is left as it was.
    /// The value is known not to be blank here.
    /// </summary>
    static DesktopOptions? Apply(DesktopOptions options, string name, string value, out string error)
    {
        error = "";
        switch (name)
        {
            case "--data-dir":
                return options with { DataDirectory = value };
            case "--language":
                // Lower-cased first, so IT is accepted and stored as it.
                var language = value.ToLowerInvariant();
                if (language is "en" or "it")
                    return options with { Language = language };
                error = $"--language must be en or it, not '{value}'";
                return null;
            case "--server":
                // The scheme test matters because localhost:5000 parses as an absolute URI whose
                // scheme is localhost.
                if (Uri.TryCreate(value, UriKind.Absolute, out var server) && server.Scheme is "http" or "https")
                    return options with { Server = server };
                error = $"--server needs an http or https URL, not '{value}'";
                return null;
            case "--play-level":
                // Checks the form only; the world's name is not compared with the known worlds.
                if (IsLevel(value))
                    return options with { PlayLevel = value };
                error = $"--play-level must look like WORLD:INDEX, not '{value}'";
                return null;
            case "--tour":
                return options with { TourDirectory = value };
            case "--record-audio" or "--sound-check":
                if (!value.EndsWith(".wav", StringComparison.OrdinalIgnoreCase))
                {
                    error = $"{name} needs a file name ending in .wav, not '{value}'";
                    return null;
                }
                return name == "--record-audio" ? options with { RecordAudioFile = value } : options with { SoundCheckFile = value };
            case "--stats":
                return options with { StatsFile = value };
            case "--ads":
                // Parse supplies the message itself, so a null result is passed on with that
                // error.
                var ads = SimulatedAdNetworkSettings.Parse(value, out error);
                return ads is null ? null : options with { Ads = ads };
            case "--screenshot":
                if (value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    return options with { ScreenshotFile = value };
                error = $"--screenshot needs a file name ending in .png, not '{value}'";
                return null;
            default:
                // NumberStyles.None admits digits alone, so +5, -5 and 1,000 fail, as does a
                // number too large for an int. 0 parses but is refused by the second test.
                if (int.TryParse(value, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var frames) && frames > 0)
                    return options with { Frames = frames };
                error = $"--frames must be a whole number above 0, not '{value}'";
                return null;
        }
    }

    static bool IsLevel(string value)
    {
        // EmberFall:3 has its colon at 9 and the number 3, so it passes. :3 fails because the
        // world is empty, EmberFall because the position is -1, EmberFall:0 because of the number,
        // and A:B:3 because B:3 is not a number.
        var colon = value.IndexOf(':');
        // Levels are numbered from 1 within their world.
        return colon > 0
            && int.TryParse(value.AsSpan(colon + 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var number)
            && number >= 1;
    }
}
