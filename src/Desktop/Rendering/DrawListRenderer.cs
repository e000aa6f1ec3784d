using System.Diagnostics;
using System.Numerics;
using Inkbrawl.Engine;
using Raylib_cs;

namespace Inkbrawl.Desktop.Rendering;

/// <summary>
/// Rasterises the engine's draw list with Raylib. Expects to run inside BeginMode2D with the window's
/// letterbox camera, so every coordinate stays in design pixels; only scissor rectangles are in window pixels.
/// </summary>
/// <remarks>
/// The frame is drawn into a picture of the window's own pixel size (scaled, it would blur) kept from frame to frame,
/// and only where it differs from the last frame; the picture is then copied into the window. Where the window's back
/// buffer is seen to keep the last frame, the changed regions are drawn straight into it and nothing is copied.
/// </remarks>
public sealed class DrawListRenderer(FontSet fonts) : IDisposable
{
    // A pixel more around what changed: the scissor then never cuts through a soft edge.
    const int RegionMargin = 1;

    readonly TriangleBuffer triangles = new();
    readonly FrameDamage damage = new(new FontTextMeasurer(fonts));
    readonly FrameTexture picture = new();
    readonly KeptBackBuffer backBuffer = new();
    readonly TextShader? text = fonts.CoverageAtlases ? new TextShader() : null;
    readonly KeptPictures pictures = new();
    bool wasDirect;
    bool wasOverlaid;
    long driverTicks;
    Rect clip;

    /// <summary>True when the last frame was drawn straight into the window, the kept picture left out.</summary>
    public bool DrewIntoWindow => wasDirect;

    /// <summary>Time the last <see cref="Draw"/> spent in the graphics driver: vertex upload, batch flushes, triangle draws.</summary>
    public TimeSpan DriverTime => Stopwatch.GetElapsedTime(0, driverTicks);

    /// <summary>
    /// Issues the list's drawing over the whole window (no clearing needed before); the scissor stays on until
    /// <see cref="EndFrame"/>, after EndMode2D has flushed. <paramref name="overlaid"/>: something else is drawn over
    /// the window this frame, so the window's pixels will not be this frame's picture alone.
    /// </summary>
    public void Draw(DrawList list, Letterbox box, bool overlaid)
    {
        driverTicks = 0;
        // The engine's triangles come in any winding.
        Rlgl.DisableBackfaceCulling();
        var surface = new Rect(0, 0, box.DesignWidth, box.DesignHeight);
        var camera = Camera(box);
        Raylib.EndMode2D();
        if (picture.Fit(box))
        {
            damage.Invalidate();
            backBuffer.Restart();
        }
        if (!picture.Ready)
        {
            Raylib.BeginMode2D(camera);
            return;
        }
        backBuffer.Check();
        // Straight into the window while it keeps the last frame and that frame was the picture alone.
        var direct = backBuffer.Kept && !overlaid && !wasOverlaid;
        // Frames drawn straight into the window left the kept picture behind, so it is not kept meanwhile.
        if (direct)
            picture.Drop();
        else
            picture.Restore();
        if (!direct && wasDirect)
            damage.Invalidate();
        (wasDirect, wasOverlaid) = (direct, overlaid);
        damage.Next(list, surface);
        var regions = damage.Regions;
        var start = Stopwatch.GetTimestamp();
        pictures.Prepare(damage.Frame, box, triangles);
        driverTicks += Stopwatch.GetTimestamp() - start;
        if (regions.Count > 0)
        {
            start = Stopwatch.GetTimestamp();
            triangles.Upload(list.Vertices);
            driverTicks += Stopwatch.GetTimestamp() - start;
            if (!direct)
                picture.BeginDrawing();
            Raylib.BeginMode2D(camera);
            text?.Begin();
            var surfacePixels = PixelBox.Covering(surface, box);
            foreach (var region in regions)
                DrawRegion(PixelBox.Covering(region, box, RegionMargin).Intersect(surfacePixels), box);
            if (text is not null)
                TextShader.End();
            Raylib.EndMode2D();
            Raylib.EndScissorMode();
            if (!direct)
                picture.EndDrawing();
        }
        if (!direct)
        {
            picture.CopyToWindow();
            backBuffer.Probe();
        }
        Raylib.BeginMode2D(camera);
    }

    public static void EndFrame() => Raylib.EndScissorMode();

    public void Dispose()
    {
        picture.Dispose();
        pictures.Dispose();
        triangles.Dispose();
        text?.Dispose();
    }

    static Camera2D Camera(Letterbox box) => new(new Vector2(box.OffsetX, box.OffsetY), Vector2.Zero, 0, box.Scale);

    // Clears the region and draws, in order, every piece that reaches into it, each within its own clip.
    void DrawRegion(PixelBox region, Letterbox box)
    {
        if (region.Width == 0 || region.Height == 0)
            return;
        var frame = damage.Frame;
        var area = region.ToDesign(box);
        Scissor(region);
        FillSurface(area, frame.ClearColor);
        Rect? applied = null;
        var (runFirst, runEnd) = (0, 0);
        foreach (ref readonly var piece in frame.Pieces)
        {
            if (!Overlaps(piece.Bounds, area))
                continue;
            if (piece.Clip != applied)
            {
                DrawTriangles(runFirst, runEnd - runFirst);
                (runFirst, runEnd) = (0, 0);
                applied = clip = piece.Clip;
                Scissor(region.Intersect(PixelBox.Covering(piece.Clip, box)));
            }
            if (piece.FromCommand)
            {
                DrawTriangles(runFirst, runEnd - runFirst);
                (runFirst, runEnd) = (0, 0);
                DrawWhole(frame.Commands[piece.Command], box);
                continue;
            }
            foreach (ref readonly var chunk in frame.ChunksOf(piece))
            {
                if (!Overlaps(chunk.Bounds, area))
                    continue;
                if (chunk.First == runEnd && runEnd > runFirst)
                    runEnd += chunk.Count;
                else
                {
                    DrawTriangles(runFirst, runEnd - runFirst);
                    (runFirst, runEnd) = (chunk.First, chunk.First + chunk.Count);
                }
            }
        }
        DrawTriangles(runFirst, runEnd - runFirst);
    }

    static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    static void FillSurface(Rect surface, Color32 color)
    {
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex2f(surface.X, surface.Y);
        Rlgl.Vertex2f(surface.X, surface.YMax);
        Rlgl.Vertex2f(surface.XMax, surface.YMax);
        Rlgl.Vertex2f(surface.X, surface.Y);
        Rlgl.Vertex2f(surface.XMax, surface.YMax);
        Rlgl.Vertex2f(surface.XMax, surface.Y);
        Rlgl.End();
    }

    void DrawTriangles(int first, int count)
    {
        if (count < 3)
            return;
        var start = Stopwatch.GetTimestamp();
        triangles.Draw(first, count - count % 3);
        driverTicks += Stopwatch.GetTimestamp() - start;
    }

    void DrawWhole(in DrawCommand command, Letterbox box)
    {
        if (command.Kind == DrawCommandKind.Text)
        {
            DrawText(command, box);
            return;
        }
        // The picture is laid with Raylib's own shading, not the letters'.
        Rlgl.DrawRenderBatchActive();
        if (text is not null)
            TextShader.End();
        pictures.Draw(command, box);
        Rlgl.DrawRenderBatchActive();
        text?.Begin();
    }

    void DrawText(in DrawCommand command, Letterbox box)
    {
        var face = command.Bold ? fonts.Bold : fonts.Regular;
        var size = command.FontSize;
        // Lines scrolled out of view cost nothing.
        if (command.Position.Y >= clip.YMax || command.Position.Y + face.Metrics.LineHeight(size) <= clip.Y || command.Position.X >= clip.XMax)
            return;
        var tint = new Raylib_cs.Color(command.Color.R, command.Color.G, command.Color.B, command.Color.A);
        face.DrawLine(command.Text, command.Position, size, box, tint);
    }

    void Scissor(PixelBox pixels)
    {
        // Flush here rather than inside BeginScissorMode, so the driver's share can be told apart from ours.
        var start = Stopwatch.GetTimestamp();
        Rlgl.DrawRenderBatchActive();
        driverTicks += Stopwatch.GetTimestamp() - start;
        Raylib.BeginScissorMode(pixels.X, pixels.Y, pixels.Width, pixels.Height);
    }
}
