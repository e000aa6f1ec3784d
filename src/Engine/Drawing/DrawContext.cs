using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>What a graphic needs to draw itself: its world matrix, its rectangle, the inherited alpha and the list.</summary>
public sealed partial class DrawContext
{
    private readonly Stack<Rect?> clips = new();

    internal DrawContext(GameEngine engine) => Engine = engine;

    /// <summary>The engine being drawn.</summary>
    public GameEngine Engine { get; }
    /// <summary>The list being filled.</summary>
    public DrawList List { get; private set; } = null!;
    /// <summary>Local-to-design-surface matrix of the object being drawn.</summary>
    public Matrix3x2 World { get; internal set; }
    /// <summary>The object's rectangle in local coordinates (empty when it has no rectangle).</summary>
    public Rect LocalRect { get; internal set; }
    /// <summary>Opacity inherited from canvas groups above.</summary>
    public float Alpha { get; internal set; } = 1f;
    /// <summary>The clip in force, or null.</summary>
    public Rect? Clip { get; private set; }

    /// <summary>Uniform scale of <see cref="World"/> (for font sizes and line widths).</summary>
    public float WorldScale => MathF.Sqrt(MathF.Abs(World.GetDeterminant()));

    /// <summary>Converts a colour to the list's format after applying the inherited alpha.</summary>
    public Color32 Final(Color color) => (color with { A = color.A * Alpha }).ToColor32();

    /// <summary>Fills a local rectangle with one colour.</summary>
    public void FillRect(Rect local, Color color)
    {
        var c = Final(color);
        if (c.A == 0) return;
        var a = Vector2.Transform(local.Min, World);
        var b = Vector2.Transform(new Vector2(local.XMax, local.Y), World);
        var d = Vector2.Transform(local.Max, World);
        var e = Vector2.Transform(new Vector2(local.X, local.YMax), World);
        List.AddTriangle(a, b, d, c);
        List.AddTriangle(a, d, e, c);
    }

    /// <summary>Draws laid-out text whose box's top-left corner is at a local point; runs without a colour use the default.</summary>
    public void DrawText(TextLayout layout, ReadOnlySpan<TextRun> runs, Vector2 localTopLeft, float fontSize, Color defaultColor, float localScale = 1f)
    {
        var size = fontSize * localScale * WorldScale;
        if (size <= 0f) return;
        var lineHeight = Engine.TextMeasurer.LineHeight(fontSize) * localScale;
        var fragments = layout.Fragments;
        for (var i = 0; i < fragments.Count; i++)
        {
            var fragment = fragments[i];
            var run = runs[fragment.Run];
            var color = Final(run.Color is { } own ? own with { A = own.A * defaultColor.A } : defaultColor);
            if (color.A == 0) continue;
            var box = new Rect(localTopLeft.X + fragment.Offset.X * localScale, localTopLeft.Y + fragment.Offset.Y * localScale, fragment.Width * localScale, lineHeight);
            // Text never mirrors or rotates: it takes the top-left corner of its transformed box.
            var placed = box.Transformed(World);
            List.AddText(fragment.Text, placed.Min, size, color, run.Bold);
        }
    }

    /// <summary>Restricts what follows to a design-surface rectangle, within the current clip.</summary>
    public void PushClip(Rect world)
    {
        clips.Push(Clip);
        Clip = Clip.HasValue ? Clip.Value.Intersect(world) : world;
        List.SetClip(Clip);
    }

    /// <summary>Restores the clip before the matching <see cref="PushClip"/>.</summary>
    public void PopClip()
    {
        Clip = clips.Pop();
        List.SetClip(Clip);
    }

    internal void Begin(DrawList list)
    {
        List = list;
        Clip = null;
        clips.Clear();
        Alpha = 1f;
    }
}
