using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Inkbrawl.Desktop.Input;

/// <summary>Every left-button change in the order the window received it, even a press and release between two frames.</summary>
/// <remarks>
/// Raylib only compares the button once per frame, so a quick tap (a touchpad tap, automation) goes unseen. Its window
/// library keeps a button callback, which Raylib does not export. What this hook depends on:
/// - Linux, and Raylib's shared library with its window library (GLFW) linked into the same file, as the package ships it.
/// - That file's full symbol table (not stripped) naming "glfwSetMouseButtonCallback" exactly once; the exported
///   "InitWindow" must sit where the same table says, which shows the table belongs to the loaded file.
/// - The window library's C signatures: the setter takes the window and a callback (window, button, action, mods) and
///   returns the one it replaces; button 0 is the left one, action 1 a press and 0 a release.
/// - Raylib registering its own callback once, in InitWindow, before the install; the hook calls it first, so Raylib's
///   button state stays right. If Raylib (or anything else) registered a callback later, the hook would stop seeing
///   events: <see cref="ButtonSource"/> compares the hook with Raylib's button state every frame and switches to the
///   per-frame comparison at the first difference.
/// - Events arriving on the window's thread while Raylib polls them (in EndDrawing), so no locking is needed.
/// Where the file or its table is not as expected, <see cref="TryInstall"/> says so and nothing is patched.
/// </remarks>
public static unsafe class ButtonEventHook
{
    const string SetCallback = "glfwSetMouseButtonCallback";
    const string Anchor = "InitWindow";
    const int LeftButton = 0;

    static readonly List<ButtonChange> Changes = [];
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibCallback;

    /// <summary>Whether the callback is installed, so <see cref="Drain"/> has every change.</summary>
    public static bool Installed { get; private set; }

    /// <summary>Installs the callback on the open window; false when this platform does not allow it.</summary>
    public static bool TryInstall()
    {
        // Once per window: a second install would make the callback call itself.
        if (Installed)
            return true;
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library))
            return false;
        try
        {
            if (!NativeLibrary.TryGetExport(library, Anchor, out var anchor) || dladdr(anchor, out var info) == 0 || info.FileName == 0)
                return false;
            var file = Marshal.PtrToStringUTF8(info.FileName)!;
            var functions = ElfSymbols.Functions(file, [Anchor, SetCallback]);
            // The exported function must sit where the table says: then the other one does too.
            if (!functions.TryGetValue(Anchor, out var anchorOffset) || !functions.TryGetValue(SetCallback, out var setOffset)
                || info.Base + (nint)anchorOffset != anchor)
                return false;
            var set = (delegate* unmanaged[Cdecl]<void*, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)(info.Base + (nint)setOffset);
            raylibCallback = set(Raylib.GetWindowHandle(), &OnButton);
            Installed = true;
            return true;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    /// <summary>Stops collecting changes once they cannot be trusted; Raylib's own callback keeps being called.</summary>
    public static void Abandon()
    {
        Installed = false;
        Changes.Clear();
    }

    /// <summary>Forgets the window as it closes; the next one needs its own install.</summary>
    public static void WindowClosed()
    {
        Installed = false;
        raylibCallback = null;
        Changes.Clear();
    }

    /// <summary>The changes since the last call, oldest first, in window pixels.</summary>
    public static ButtonChange[] Drain()
    {
        var drained = Changes.ToArray();
        Changes.Clear();
        return drained;
    }

    // Runs on the window's thread while Raylib polls events: nothing here may throw.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(nint window, int button, int action, int mods)
    {
        if (raylibCallback is not null)
            raylibCallback(window, button, action, mods);
        // Actions: 0 released, 1 pressed; the position is where the last motion event left the pointer.
        if (Installed && button == LeftButton && action is 0 or 1)
            Changes.Add(new ButtonChange(action == 1, Raylib.GetMousePosition()));
    }

    [DllImport("libc.so.6")]
    static extern int dladdr(nint address, out LoadedObject info);

    [StructLayout(LayoutKind.Sequential)]
    struct LoadedObject
    {
        public nint FileName;
        public nint Base;
        public nint SymbolName;
        public nint SymbolAddress;
    }
}
