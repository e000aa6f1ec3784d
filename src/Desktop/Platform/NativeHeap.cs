using System.Runtime.InteropServices;

namespace Inkbrawl.Desktop.Platform;

/// <summary>Settings of the C library's allocator, which the graphics driver, the database and the font rasteriser use.</summary>
public static partial class NativeHeap
{
    const int ArenaMaxOption = -8;
    // The window's thread and one more: the game's many pool and driver threads would otherwise each get an arena of
    // their own, and every arena keeps what its thread freed.
    const int Arenas = 2;

    /// <summary>Limits how many arenas threads share; call first, before threads start allocating. Does nothing where unsupported.</summary>
    public static void ShareArenas()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetOption(ArenaMaxOption, Arenas);
        }
        catch (EntryPointNotFoundException)
        {
            // Not the GNU C library: its allocator has no such setting.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
