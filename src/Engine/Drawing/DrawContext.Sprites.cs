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
    public void DrawSprite(Sprite sprite, Rect target, Color tint, bool preserveAspect = false, bool sliced = false)
    {
        if (target.Width == 0f || target.Height == 0f) return;
        var map = SpriteMapping.Create(sprite, target, preserveAspect, sliced);
        var mesh = sprite.Mesh;
        var vertices = mesh.Vertices;
        var world = World;
        foreach (var part in mesh.Parts)
        {
            if (part.Text is { } text)
            {
                text.Layout.Update(text.Runs, text.FontSize, text.Box.Size, false, text.Anchor, 1f, Engine.TextMeasurer);
                DrawText(text.Layout, text.Runs, map.Apply(text.Box.Min), text.FontSize, text.Color * tint, map.UniformScale);
                continue;
            }
            var end = part.First + part.Count;
            for (var i = part.First; i < end; i++)
            {
                var v = vertices[i];
                List.AddVertex(Vector2.Transform(map.Apply(v.Position), world), Final(v.Color * tint));
            }
        }
    }
}
