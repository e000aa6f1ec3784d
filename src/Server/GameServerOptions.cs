namespace Inkbrawl.Server;

/// <summary>How to run a game server, alone or inside another program.</summary>
public sealed record GameServerOptions
{
    /// <summary>A SQLite file path, or a PostgreSQL connection string.</summary>
    public required string Database { get; init; }

    /// <summary>Where to listen; a port of 0 takes a free one (see <see cref="GameServer.BaseAddress"/>).</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>One address for health, readiness and metrics, apart from the game's; null serves none of them (the embedded server).</summary>
    public string? MonitorUrls { get; init; }

    /// <summary>The one title this server serves; logins for any other are refused.</summary>
    public string TitleId { get; init; } = "1F3E5";

    /// <summary>PBKDF2 work factor for new password hashes; tests lower it.</summary>
    public int PasswordIterations { get; init; } = 600_000;

    /// <summary>The UTC clock behind sessions, lock-outs and the daily timers.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>No console logging.</summary>
    public bool Quiet { get; init; }

    public TimeSpan SessionLifetime { get; init; } = TimeSpan.FromHours(24);

    /// <summary>Steady rate of authenticated calls allowed per player; 0 turns the limit off.</summary>
    public int PlayerCallsPerSecond { get; init; } = 100;

    /// <summary>Calls a player may make at once before the steady rate applies.</summary>
    public int PlayerCallBurst { get; init; } = 200;

    /// <summary>Sign in with Apple verification keys as a JSON Web Key Set; without them Apple logins are refused.</summary>
    public string? AppleKeys { get; init; }

    /// <summary>The audience (client id) an Apple identity token must be issued for.</summary>
    public string? AppleAudience { get; init; }

    /// <summary>The title's media folder, served read-only under /Media/; a folder that does not exist serves nothing.</summary>
    public string MediaDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "Media");
}
