using Inkbrawl.Engine;

namespace Inkbrawl.Game.Tests.Harness;

/// <summary>How a headless game run is set up.</summary>
public sealed record HarnessOptions
{
    /// <summary>System language of the headless device ("en", "it", ...).</summary>
    public string Language { get; init; } = "en";

    /// <summary>When set, preferences live in a file in this folder, so a restart reads what the last run wrote.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The INI tuning file the bootstrap reads, or null for none.</summary>
    public string? IniFile { get; init; }

    /// <summary>A folder laid over the shipped text assets.</summary>
    public string? ResourceDirectory { get; init; }

    /// <summary>The platform's wall clock (pause durations); the system clock when null.</summary>
    public TimeProvider? WallClock { get; init; }

    /// <summary>The platform's ad SDK; none when null, so no ad is ever ready.</summary>
    public IAdNetwork? AdNetwork { get; init; }

    /// <summary>The server the game talks to when none is started in-process.</summary>
    public Uri ServerAddress { get; init; } = new("http://127.0.0.1:9/");
}
