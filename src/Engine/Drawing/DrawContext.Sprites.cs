using System.Numerics;

namespace Inkbrawl.Engine;

public sealed partial class DrawContext
{
    /// <summary>Draws a sprite fitted into a local rectangle, tinted.</summary>
    /// <param name="sprite">The picture.</param>
    /// <param name="target">Local rectangle to fill.</param>
    /// <param name="tint">Multiplied into every colour of the sprite.</param>
    /// <param name="preserveAspect">Fit inside the rectangle, centred, without distortion.</param>
    /// <param name="sliced">Keep the sprite's <see cref="Sprite.Border"/> margins unstretched.</param>
    /// <param name="keep">
    /// Let the host keep the drawing rasterised (a <see cref="DrawCommandKind.Picture"/>) when the sprite is drawn
    /// untinted, unsliced and without text: for detailed still art, whose triangles cost more than a picture of it.
    /// </param>
    public void DrawSprite(Sprite sprite, Rect target, Color tint, bool preserveAspect = false, bool sliced = false, bool keep = false)
    {
        if (target.Width == 0f || target.Height == 0f) return;
        var map = SpriteMapping.Create(sprite, target, preserveAspect, sliced);
        var mesh = sprite.Mesh;
        // The common case, a stretched or fitted sprite, is one matrix per vertex; a sliced one maps each vertex first.
        var placement = map.IsLinear ? map.Placement * World : World;
        var plain = tint == Color.White && Alpha == 1f;
        var perPixel = World * (1f / MathF.Max(WorldScale, 1e-6f));
        if (keep && map.IsLinear && plain && !mesh.HasText)
        {
            List.AddPictureCommand(sprite, placement, perPixel);
            return;
        }
        // Soft edges stay one screen pixel wide however the sprite is scaled, rotated or mirrored.
        var fringe = perPixel * List.PixelSize;
        foreach (var part in mesh.Parts)
        {
            if (part.Text is { } text)
            {
                text.Layout.Update(text.Runs, text.FontSize, text.Box.Size, false, text.Anchor, 1f, Engine.TextMeasurer);
                DrawText(text.Layout, text.Runs, map.Apply(text.Box.Min), text.FontSize, text.Color * tint, map.UniformScale);
                continue;
            }
            if (map.IsLinear && plain)
            {
                Place(mesh, part, placement, fringe, List.AppendVertices(part.Count));
                continue;
            }
            var source = mesh.Vertices.AsSpan(part.First, part.Count);
            var colors = mesh.Colors.AsSpan(part.First, part.Count);
            var output = List.AppendVertices(part.Count);
            for (var i = 0; i < source.Length; i++)
            {
                var v = source[i];
                var local = map.IsLinear ? v.Position : map.Apply(v.Position);
                var position = Vector2.Transform(local, placement);
                if (v.Fringe != Vector2.Zero) position += Vector2.TransformNormal(v.Fringe, fringe);
                output[i] = new DrawVertex(position, plain ? colors[i] : Final(v.Color * tint));
            }
        }
    }

    // A part of a mesh placed by one matrix, in its own colours.
    internal static void Place(SpriteMesh mesh, MeshPart part, Matrix3x2 placement, Matrix3x2 fringe, Span<DrawVertex> output)
    {
        var source = mesh.Vertices.AsSpan(part.First, part.Count);
        var colors = mesh.Colors.AsSpan(part.First, part.Count);
        for (var i = 0; i < source.Length; i++)
        {
            var v = source[i];
            var position = Vector2.Transform(v.Position, placement);
            if (v.Fringe != Vector2.Zero) position += Vector2.TransformNormal(v.Fringe, fringe);
            output[i] = new DrawVertex(position, colors[i]);
        }
    }

    // Draws a sprite (or, without one, the plain target rectangle) keeping only what falls inside the wedges.
    internal void DrawClipped(Sprite? sprite, Rect target, Color tint, bool preserveAspect, bool sliced, ReadOnlySpan<ClipTriangle> wedges)
    {
        if (target.Width == 0f || target.Height == 0f) return;
        if (sprite == null)
        {
            var white = Color.White;
            var a = new MeshVertex(target.Min, white);
            var b = new MeshVertex(new Vector2(target.XMax, target.Y), white);
            var c = new MeshVertex(target.Max, white);
            var d = new MeshVertex(new Vector2(target.X, target.YMax), white);
            foreach (var wedge in wedges)
            {
                TriangleClipper.ClipInto(List, World, a, b, c, wedge, tint, Alpha);
                TriangleClipper.ClipInto(List, World, a, c, d, wedge, tint, Alpha);
            }
            return;
        }
        var map = SpriteMapping.Create(sprite, target, preserveAspect, sliced);
        var mesh = sprite.Mesh;
        var vertices = mesh.Vertices;
        var fringe = List.PixelSize / MathF.Max(WorldScale, 1e-6f);
        foreach (var part in mesh.Parts)
        {
            if (part.Text != null) continue;
            for (var i = part.First; i + 2 < part.First + part.Count; i += 3)
            {
                var a = Mapped(vertices[i], map, fringe);
                var b = Mapped(vertices[i + 1], map, fringe);
                var c = Mapped(vertices[i + 2], map, fringe);
                foreach (var wedge in wedges) TriangleClipper.ClipInto(List, World, a, b, c, wedge, tint, Alpha);
            }
        }
    }

    // Fringe vertices are pushed out before clipping, in the target's units, so clipped shapes keep their soft edges.
    private static MeshVertex Mapped(MeshVertex v, SpriteMapping map, float fringe) => v with { Position = map.Apply(v.Position) + v.Fringe * fringe };
}
