/*
 * Describes the machine by reading its model from Linux system files and its system from the
 * runtime.
 */
using System.Runtime.InteropServices;

namespace Inkbrawl.Desktop.Platform;

/// <summary>The computer's model and system, as the game reports them.</summary>
public static class DeviceIdentity
{
    public static string Model()
    {
        foreach (var file in new[] { "/sys/devices/virtual/dmi/id/product_name", "/sys/firmware/devicetree/base/model" })
        {
            try
            {
                // A device-tree string ends in a NUL, so that is trimmed too; a blank name moves
                // on to the next file.
                var model = File.ReadAllText(file).Trim('\0', ' ', '\n');
                if (model.Length > 0)
                    return model;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
        // Without a usable file the architecture stands in, as in "Desktop X64".
        return $"Desktop {RuntimeInformation.OSArchitecture}";
    }

    public static string OperatingSystem() => RuntimeInformation.OSDescription;
}
