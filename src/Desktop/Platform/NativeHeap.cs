using System.Runtime.InteropServices;

namespace Inkbrawl.Desktop.Platform;

/// <summary>Settings of the C library's allocator, which the graphics driver, the database and the font rasteriser use.</summary>
public static partial class NativeHeap
{
    const int ArenaMaxOption = -8;
    const int MmapThresholdOption = -3;
    // The window's thread and one more: the game's many pool and driver threads would otherwise each get an arena of
    // their own, and every arena keeps what its thread freed.
    const int Arenas = 2;
    // Left to itself the allocator raises this bound to the size of each large block freed (the driver's textures and
    // buffers), and later blocks below it then fill and fragment the heap, which keeps their pages after they are freed.
    // Fixed, blocks this large are mapped on their own and return their pages when freed.
    const int MmapThreshold = 1024 * 1024;

    /// <summary>
    /// Limits how many arenas threads share and fixes the size from which blocks are mapped on their own; call first,
    /// before threads start allocating. Does nothing where unsupported.
    /// </summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetOption(ArenaMaxOption, Arenas);
            _ = SetOption(MmapThresholdOption, MmapThreshold);
        }
        catch (EntryPointNotFoundException)
        {
            // Not the GNU C library: its allocator has no such setting.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
