/*
 * Points the process's descriptor 2 at /dev/null while a callback runs, then puts the earlier
 * target back. It works on the descriptor through libc, so output that never passes through
 * Console is caught too.
 */
using System.Runtime.InteropServices;

namespace Inkbrawl.Desktop.Audio;

/// <summary>Keeps native libraries from writing to standard error for a moment.</summary>
/// <remarks>The sound libraries print dozens of lines while probing for a device that is not there.</remarks>
static partial class NativeErrorOutput
{
    const int StandardError = 2;

    public static void Silence(Action action)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            action();
            return;
        }
        // Any text still buffered on the managed side has to go out before descriptor 2 moves, or
        // it would be lost.
        Console.Error.Flush();
        var saved = Dup(StandardError);
        var devNull = Open("/dev/null", 1 /* O_WRONLY */);
        // A failed call gives a negative result; the action must still run once, so here it runs
        // with its output visible.
        if (saved < 0 || devNull < 0 || Dup2(devNull, StandardError) < 0)
        {
            CloseIfOpen(saved);
            CloseIfOpen(devNull);
            action();
            return;
        }
        try
        {
            action();
        }
        finally
        {
            // Done in finally so that an action that throws still gives standard error back; saved
            // has to stay open until it is copied.
            Dup2(saved, StandardError);
            Close(saved);
            Close(devNull);
        }
    }

    static void CloseIfOpen(int descriptor)
    {
        if (descriptor >= 0)
            Close(descriptor);
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int descriptor, int target);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
