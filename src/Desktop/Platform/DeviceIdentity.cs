using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Inkbrawl.Desktop.Platform;

/// <summary>What the game may know of this computer: a random install id, its model and its system.</summary>
public static class DeviceIdentity
{
    /// <summary>Reads the install's id, creating it on first use; it survives as long as the data folder.</summary>
    public static string LoadOrCreateId(string directory)
    {
        var path = Path.Combine(directory, "device-id");
        if (File.Exists(path))
        {
            var stored = File.ReadAllText(path).Trim();
            if (stored.Length == 32 && stored.All(char.IsAsciiHexDigitLower))
                return stored;
        }
        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        PrivateFile.WriteAllBytes(path, System.Text.Encoding.ASCII.GetBytes(id));
        return id;
    }

    public static string Model()
    {
        foreach (var file in new[] { "/sys/devices/virtual/dmi/id/product_name", "/sys/firmware/devicetree/base/model" })
        {
            try
            {
                var model = File.ReadAllText(file).Trim('\0', ' ', '\n');
                if (model.Length > 0)
                    return model;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
        return $"Desktop {RuntimeInformation.OSArchitecture}";
    }

    public static string OperatingSystem() => RuntimeInformation.OSDescription;
}
