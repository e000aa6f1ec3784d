using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Inkbrawl.Desktop.Rendering;

/// <summary>A connection of our own to the X display, held while Raylib opens the window.</summary>
/// <remarks>
/// Raylib carries on into OpenGL calls when its window library cannot reach the display, which takes the process down,
/// so the display is reached first. An X server whose last client leaves resets, and refuses connections while it
/// does (Xvfb refuses about one immediate reconnection in forty): holding this connection until the window has its own
/// keeps the server from resetting in between, and a reset left by an earlier client is waited out.
/// </remarks>
public sealed partial class DisplayHold : IDisposable
{
    static readonly TimeSpan ResetAllowance = TimeSpan.FromSeconds(2);
    static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(20);

    IntPtr display;

    DisplayHold(IntPtr display) => this.display = display;

    /// <summary>Connects to the display (as DISPLAY names it); throws <see cref="DisplayUnavailableException"/> saying why not.</summary>
    public static DisplayHold Connect(string? name)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return new DisplayHold(IntPtr.Zero);
        if (string.IsNullOrEmpty(name))
            throw new DisplayUnavailableException("no display: DISPLAY is not set (run the game on a desktop, or under xvfb-run -a)");
        try
        {
            var waited = Stopwatch.StartNew();
            while (true)
            {
                var display = XOpenDisplay(name);
                if (display != IntPtr.Zero)
                    return new DisplayHold(display);
                if (waited.Elapsed > ResetAllowance)
                    throw new DisplayUnavailableException($"the display {name} cannot be opened");
                Thread.Sleep(RetryPause);
            }
        }
        catch (DllNotFoundException)
        {
            throw new DisplayUnavailableException("no display: the X11 client library (libX11.so.6) is not installed");
        }
    }

    public void Dispose()
    {
        if (display == IntPtr.Zero)
            return;
        XCloseDisplay(display);
        display = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
