using System.Diagnostics;
using System.Numerics;
using Inkbrawl.Engine;
using Raylib_cs;

namespace Inkbrawl.Desktop.Rendering;

/// <summary>
/// Rasterises the engine's draw list with Raylib. Expects to run inside BeginMode2D with the window's
/// letterbox camera, so every coordinate stays in design pixels; only scissor rectangles are in window pixels.
/// </summary>
public sealed class DrawListRenderer(FontSet fonts) : IDisposable
{
    readonly TriangleBuffer triangles = new();
    long driverTicks;
    Rect clip;

    /// <summary>Time the last <see cref="Draw"/> spent in the graphics driver: vertex upload, batch flushes, triangle draws.</summary>
    public TimeSpan DriverTime => Stopwatch.GetElapsedTime(0, driverTicks);

    /// <summary>Issues the list's drawing; the scissor stays on until <see cref="EndFrame"/>, after EndMode2D has flushed.</summary>
    public void Draw(DrawList list, Letterbox box)
    {
        driverTicks = 0;
        // The engine's triangles come in any winding.
        Rlgl.DisableBackfaceCulling();
        var surface = new Rect(0, 0, box.DesignWidth, box.DesignHeight);
        Scissor(surface, box);
        FillSurface(surface, list.ClearColor);

        var start = Stopwatch.GetTimestamp();
        triangles.Upload(list.Vertices);
        driverTicks += Stopwatch.GetTimestamp() - start;
        foreach (ref readonly var command in list.Commands)
        {
            switch (command.Kind)
            {
                case DrawCommandKind.Triangles:
                    DrawTriangles(command.First, command.Count);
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

    public static void EndFrame() => Raylib.EndScissorMode();

    public void Dispose() => triangles.Dispose();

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
