namespace Inkbrawl.Engine;

/// <summary>Facts about the device the game runs on.</summary>
public interface IDeviceInfo
{
    /// <summary>An identifier created at random once per install.</summary>
    string DeviceId { get; }
    /// <summary>Device model name.</summary>
    string Model { get; }
    /// <summary>Operating system name and version.</summary>
    string OperatingSystem { get; }
    /// <summary>System language as a lower-case ISO 639-1 code ("en", "it", ...).</summary>
    string SystemLanguage { get; }
}
