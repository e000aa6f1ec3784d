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
/// The start of the list that has held still for a few frames is kept as a picture of the window's own pixel size
/// (scaled, it would blur) and copied in, so only what changes is rasterised again.
/// </remarks>
public sealed class DrawListRenderer(FontSet fonts) : IDisposable
{
    readonly TriangleBuffer triangles = new();
    readonly StaticLayerPlan plan = new();
    readonly StaticLayerTexture layer = new();
    long driverTicks;
    Rect clip;

    /// <summary>Time the last <see cref="Draw"/> spent in the graphics driver: vertex upload, batch flushes, triangle draws.</summary>
    public TimeSpan DriverTime => Stopwatch.GetElapsedTime(0, driverTicks);

    /// <summary>How the last frame used the kept picture of its unchanged start.</summary>
    public StaticLayerStep LastStep { get; private set; }

    /// <summary>Issues the list's drawing; the scissor stays on until <see cref="EndFrame"/>, after EndMode2D has flushed.</summary>
    public void Draw(DrawList list, Letterbox box)
    {
        driverTicks = 0;
        // The engine's triangles come in any winding.
        Rlgl.DisableBackfaceCulling();
        var surface = new Rect(0, 0, box.DesignWidth, box.DesignHeight);

        var start = Stopwatch.GetTimestamp();
        triangles.Upload(list.Vertices);
        driverTicks += Stopwatch.GetTimestamp() - start;

        if (layer.Fit(box))
            plan.Invalidate();
        var step = LastStep = plan.Next(list);
        if (step == StaticLayerStep.Direct)
        {
            Scissor(surface, box);
            FillSurface(surface, list.ClearColor);
            Run(list, FrameCut.Start, box, surface);
            return;
        }
        var camera = Camera(box);
        Raylib.EndMode2D();
        if (step == StaticLayerStep.Rebuild)
        {
            layer.BeginDrawing();
            Raylib.BeginMode2D(camera);
            Scissor(surface, box);
            FillSurface(surface, list.ClearColor);
            Run(list, FrameCut.Start, box, surface, plan.Cut);
            Raylib.EndMode2D();
            Raylib.EndScissorMode();
            layer.EndDrawing();
        }
        layer.CopyToWindow();
        Raylib.BeginMode2D(camera);
        Scissor(ClipAt(list, plan.Cut, surface), box);
        Run(list, plan.Cut, box, surface);
    }

    public static void EndFrame() => Raylib.EndScissorMode();

    public void Dispose()
    {
        layer.Dispose();
        triangles.Dispose();
    }

    static Camera2D Camera(Letterbox box) => new(new Vector2(box.OffsetX, box.OffsetY), Vector2.Zero, 0, box.Scale);

    // Runs the commands from one cut to another (the end of the list without one).
    void Run(DrawList list, FrameCut from, Letterbox box, Rect surface, FrameCut? to = null)
    {
        var commands = list.Commands;
        var end = to is { } stop ? Math.Min(stop.Command + (stop.Vertex > 0 ? 1 : 0), commands.Length) : commands.Length;
        for (var i = from.Command; i < end; i++)
        {
            ref readonly var command = ref commands[i];
            switch (command.Kind)
            {
                case DrawCommandKind.Triangles:
                    var first = i == from.Command ? Math.Max(command.First, from.Vertex) : command.First;
                    var last = to is { } cut && i == cut.Command ? Math.Min(cut.Vertex, command.First + command.Count) : command.First + command.Count;
                    DrawTriangles(first, last - first);
                    break;
                case DrawCommandKind.Text:
                    DrawText(command, box);
                    break;
                case DrawCommandKind.SetClip:
                    Scissor(command.HasClip ? command.Clip.Intersect(surface) : surface, box);
                    break;
            }
        }
    }

    // The clip in force where the list is cut: set by the last clip command before it.
    static Rect ClipAt(DrawList list, FrameCut cut, Rect surface)
    {
        var commands = list.Commands;
        for (var i = Math.Min(cut.Command, commands.Length) - 1; i >= 0; i--)
        {
            if (commands[i].Kind == DrawCommandKind.SetClip)
                return commands[i].HasClip ? commands[i].Clip.Intersect(surface) : surface;
        }
        return surface;
    }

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

    void DrawText(in DrawCommand command, Letterbox box)
    {
        if (string.IsNullOrEmpty(command.Text) || command.FontSize <= 0 || command.Color.A == 0)
            return;
        var face = command.Bold ? fonts.Bold : fonts.Regular;
        var size = command.FontSize;
        // Lines scrolled out of view cost nothing.
        if (command.Position.Y >= clip.YMax || command.Position.Y + face.Metrics.LineHeight(size) <= clip.Y || command.Position.X >= clip.XMax)
            return;
        var tint = new Raylib_cs.Color(command.Color.R, command.Color.G, command.Color.B, command.Color.A);
        face.DrawLine(command.Text, command.Position, size, box, tint);
    }

    void Scissor(Rect design, Letterbox box)
    {
        clip = design;
        // Flush here rather than inside BeginScissorMode, so the driver's share can be told apart from ours.
        var start = Stopwatch.GetTimestamp();
        Rlgl.DrawRenderBatchActive();
        driverTicks += Stopwatch.GetTimestamp() - start;
        var min = box.ToWindow(design.Min);
        var max = box.ToWindow(design.Max);
        var x = (int)MathF.Floor(min.X);
        var y = (int)MathF.Floor(min.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(max.X) - x), Math.Max(0, (int)MathF.Ceiling(max.Y) - y));
    }
}
