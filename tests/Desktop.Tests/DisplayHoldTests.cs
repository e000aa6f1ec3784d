using System.Diagnostics;
using System.Runtime.InteropServices;
using Inkbrawl.Desktop.Rendering;

namespace Inkbrawl.Desktop.Tests;

/// <summary>An X server resets when its last client leaves and refuses connections meanwhile; a refused window library crashes Raylib.</summary>
public partial class DisplayHoldTests
{
    [XvfbFact(XvfbFactAttribute.Xvfb)]
    public void The_display_is_reached_right_after_its_last_client_left_and_stays_open_for_the_window()
    {
        if (XvfbFactAttribute.Missing(XvfbFactAttribute.Xvfb) is { } missing)
            Assert.Fail(missing);
        // Without access control, so this process can connect without an authority file.
        using var server = Process.Start(new ProcessStartInfo(XvfbFactAttribute.Xvfb, ["-displayfd", "1", "-nolisten", "tcp"]) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        _ = server.StandardError.ReadToEndAsync();
        try
        {
            var display = ":" + server.StandardOutput.ReadLine();
            // Each round starts as the last one's only client leaves; about one immediate reconnection in forty is refused, so 120 rounds catch a missing wait nearly always.
            for (var round = 0; round < 120; round++)
            {
                using var hold = DisplayHold.Connect(display);
                // As the window library connects while the hold is open.
                var window = XOpenDisplay(display);
                Assert.True(window != IntPtr.Zero, $"round {round}: the display refused a connection while it was held");
                XCloseDisplay(window);
            }
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
