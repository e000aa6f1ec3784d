using System.Runtime.InteropServices;

namespace Inkbrawl.Desktop.Rendering;

/// <summary>Checks that a display can be reached before Raylib tries, since a failed attempt takes the process down.</summary>
static partial class DisplayProbe
{
    /// <summary>Null when a window can be opened, otherwise why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "no display: DISPLAY is not set (run the game on a desktop, or under xvfb-run -a)";
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero)
                return $"the display {Environment.GetEnvironmentVariable("DISPLAY")} cannot be opened";
            XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "no display: the X11 client library (libX11.so.6) is not installed";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
