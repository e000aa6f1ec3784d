/*
 * Wires the engine's services to one data directory, which holds the device identifier,
 * preferences, credentials and analytics. One log serves them all: it goes whole to some services,
 * while others get only its Warning method.
 */
using Inkbrawl.Engine;

namespace Inkbrawl.Desktop.Platform;

/// <summary>Builds the engine's platform services from the data folder.</summary>
public static class DesktopPlatform
{
    public static Inkbrawl.Engine.Platform Create(string dataDirectory, string? languageOverride, DesktopLog log, DesktopShell shell, SimulatedAdNetworkSettings? ads = null)
    {
        // An override wins and leaves the locale variables unread; only a null one falls through
        // to detection.
        var device = new DeviceInfo(
            InstallId.LoadOrCreate(Path.Combine(dataDirectory, "device-id")),
            DeviceIdentity.Model(),
            DeviceIdentity.OperatingSystem(),
            languageOverride ?? SystemLanguage.Detect());
        return new Inkbrawl.Engine.Platform(
            new FilePreferenceStore(Path.Combine(dataDirectory, "preferences.json"), log),
            new ProtectedCredentialStore(dataDirectory, log.Warning),
            device,
            shell,
            new JsonLinesAnalyticsSink(Path.Combine(dataDirectory, "analytics.jsonl"), log.Warning),
            log,
            ads: new SimulatedAdNetwork(ads, log));
    }
}
