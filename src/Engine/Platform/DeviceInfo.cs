namespace Inkbrawl.Engine;

/// <summary>Device facts given as values; the headless device and the base of the host's own.</summary>
public sealed record DeviceInfo(string DeviceId, string Model, string OperatingSystem, string SystemLanguage) : IDeviceInfo
{
    /// <summary>A fixed headless device speaking English.</summary>
    public static DeviceInfo Headless(string language = "en") =>
        new("headless-device-0001", "Headless", Environment.OSVersion.VersionString, language);
}
