using System.Runtime.InteropServices;
using Raylib_cs;

namespace Inkbrawl.Desktop.Rendering;

/// <summary>
/// Finds out whether the window's back buffer still holds the last frame when the next one starts, so the changed
/// regions can be drawn straight into it. Drivers may swap in a stale or undefined buffer instead, so it is not assumed:
/// a few frames each leave a pixel of a colour of their own in a corner, and the next frame reads it back.
/// </summary>
public sealed partial class KeptBackBuffer
{
    // Frames in a row that must find their predecessor's pixel; a driver cycling two or three buffers fails the first.
    const int ProbeFrames = 4;
    // A window just opened may still be given new buffers as it settles: a failed probe is tried again a while later.
    const int Attempts = 3;
    const int FramesBetweenAttempts = 60;

    enum Stage { Probing, Settling, Kept, NotKept }

    Stage stage;
    int passed;
    int attempts;
    int wait;
    (byte R, byte G, byte B)? expected;

    /// <summary>True once the back buffer was seen to keep each frame into the next.</summary>
    public bool Kept => stage == Stage.Kept;

    /// <summary>Starts over: a window of another size may be given buffers that behave otherwise.</summary>
    public void Restart()
    {
        stage = Stage.Probing;
        passed = 0;
        attempts = 0;
        wait = 0;
        expected = null;
    }

    /// <summary>Call first in a frame, before anything is drawn: reads back the pixel the last frame left.</summary>
    public void Check()
    {
        if (stage == Stage.Settling)
            stage = Stage.Kept;
        if (stage != Stage.Probing || expected is not { } colour)
            return;
        expected = null;
        if (BottomLeftPixel() != colour)
        {
            passed = 0;
            wait = FramesBetweenAttempts;
            if (++attempts == Attempts)
                stage = Stage.NotKept;
        }
        else if (++passed == ProbeFrames)
            stage = Stage.Settling;
    }

    /// <summary>Call last in a frame drawn in full (the kept picture copied in): leaves the pixel the next frame looks for.</summary>
    public void Probe()
    {
        if (stage != Stage.Probing)
            return;
        if (wait > 0)
        {
            wait--;
            return;
        }
        // Distinct from frame to frame and from anything a frame two back could have left.
        var colour = ((byte)(40 + 50 * passed), (byte)(200 - 30 * passed), (byte)(17 + 60 * passed));
        Rlgl.DrawRenderBatchActive();
        Raylib.DrawPixel(0, Raylib.GetScreenHeight() - 1, new Color(colour.Item1, colour.Item2, colour.Item3, (byte)255));
        Rlgl.DrawRenderBatchActive();
        expected = colour;
    }

    static unsafe (byte R, byte G, byte B) BottomLeftPixel()
    {
        var pixel = ReadScreenPixels(1, 1);
        try
        {
            return (pixel[0], pixel[1], pixel[2]);
        }
        finally
        {
            Raylib.MemFree(pixel);
        }
    }

    [LibraryImport("raylib", EntryPoint = "rlReadScreenPixels")]
    private static unsafe partial byte* ReadScreenPixels(int width, int height);
}
