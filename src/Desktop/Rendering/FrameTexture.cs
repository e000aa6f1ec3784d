using System.Runtime.InteropServices;
using Raylib_cs;

namespace Inkbrawl.Desktop.Rendering;

/// <summary>The picture of the last frame, kept to draw only what changed: a render texture exactly the window's size, copied in pixel for pixel.</summary>
public sealed partial class FrameTexture : IDisposable
{
    RenderTexture2D texture;
    Letterbox fitted;
    int width;
    int height;
    bool dropped;

    /// <summary>Makes the texture match the window; true when it had to be made anew, so what it held is gone.</summary>
    public bool Fit(Letterbox box)
    {
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        if (w == width && h == height && box == fitted && (texture.Id != 0 || dropped))
            return false;
        Release();
        dropped = false;
        width = w;
        height = h;
        fitted = box;
        if (w > 0 && h > 0)
            Make();
        return true;
    }

    /// <summary>False while the window has no area (minimised): there is nothing to draw into.</summary>
    public bool Ready => texture.Id != 0 || dropped;

    /// <summary>Frees the texture while frames are drawn straight into the window, which holds the picture meanwhile.</summary>
    public void Drop()
    {
        if (texture.Id == 0)
            return;
        Release();
        dropped = true;
    }

    /// <summary>Makes a dropped texture again, empty: the frame drawn into it next must be drawn whole.</summary>
    public void Restore()
    {
        if (!dropped)
            return;
        dropped = false;
        Make();
    }

    void Make()
    {
        texture = LoadColourOnly(width, height);
        // The bars beside the design surface are never drawn: black, as the window is cleared.
        Raylib.BeginTextureMode(texture);
        Raylib.ClearBackground(Color.Black);
        Raylib.EndTextureMode();
    }

    /// <summary>Starts drawing into the texture over what it holds.</summary>
    public void BeginDrawing() => Raylib.BeginTextureMode(texture);

    public void EndDrawing() => Raylib.EndTextureMode();

    /// <summary>Copies the texture over the whole window, replacing what is there: it is opaque wherever the game draws.</summary>
    /// <remarks>
    /// A framebuffer copy rather than a textured quad: no blending (which would mix in the alpha that translucent shapes
    /// lowered) and no sampling, so a software driver copies rows instead of shading every pixel.
    /// </remarks>
    public void CopyToWindow()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, texture.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColourBufferBit);
        Rlgl.DisableFramebuffer();
    }

    public void Dispose() => Release();

    const uint ReadFramebuffer = 0x8CA8;
    const uint DrawFramebuffer = 0x8CA9;
    const int ColourBufferBit = 0x4000;

    // The binding in Raylib-cs declares no parameters for this call, so it is imported here with the C signature.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    /// <summary>
    /// A render texture without the depth buffer as large as the picture that Raylib's comes with, which flat 2D drawing
    /// never reads; a driver that refuses a picture without one gets Raylib's.
    /// </summary>
    public static unsafe RenderTexture2D LoadColourOnly(int w, int h)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0)
            return Raylib.LoadRenderTexture(w, h);
        Rlgl.EnableFramebuffer(target.Id);
        target.Texture = new Texture2D { Id = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1), Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (complete)
            return target;
        Raylib.UnloadRenderTexture(target);
        return Raylib.LoadRenderTexture(w, h);
    }

    void Release()
    {
        if (texture.Id != 0)
            Raylib.UnloadRenderTexture(texture);
        texture = default;
    }
}
