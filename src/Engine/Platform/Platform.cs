namespace Inkbrawl.Engine;

/// <summary>The platform services the game uses, bundled; the host fills it, tests use <see cref="Headless"/>.</summary>
public sealed class Platform
{
    /// <summary>Creates a platform from its services.</summary>
    public Platform(
        IPreferenceStore preferences,
        ICredentialStore credentials,
        IDeviceInfo device,
        IApplicationShell shell,
        IAnalyticsSink analytics,
        ILogSink log,
        TimeProvider? wallClock = null,
        IAdNetwork? ads = null)
    {
        Preferences = preferences;
        Credentials = credentials;
        Device = device;
        Shell = shell;
        Analytics = analytics;
        Log = log;
        WallClock = wallClock ?? TimeProvider.System;
        Ads = ads;
    }

    /// <summary>Persistent preferences.</summary>
    public IPreferenceStore Preferences { get; }
    /// <summary>Protected credentials.</summary>
    public ICredentialStore Credentials { get; }
    /// <summary>Device facts.</summary>
    public IDeviceInfo Device { get; }
    /// <summary>Quit and open-link requests.</summary>
    public IApplicationShell Shell { get; }
    /// <summary>Analytics events.</summary>
    public IAnalyticsSink Analytics { get; }
    /// <summary>The log.</summary>
    public ILogSink Log { get; }
    /// <summary>The wall clock (UTC), for the few things that must measure real elapsed time across pauses.</summary>
    public TimeProvider WallClock { get; }
    /// <summary>The advertising SDK, or null on a platform without one (no ad is ever ready).</summary>
    public IAdNetwork? Ads { get; }

    /// <summary>An in-memory platform: memory preferences and credentials, a fixed device, recorded requests, events and log.</summary>
    public static Platform Headless(string language = "en", TimeProvider? wallClock = null, IAdNetwork? ads = null) => new(
        new MemoryPreferenceStore(),
        new MemoryCredentialStore(),
        DeviceInfo.Headless(language),
        new HeadlessApplicationShell(),
        new MemoryAnalyticsSink(),
        new MemoryLogSink(),
        wallClock,
        ads);
}
