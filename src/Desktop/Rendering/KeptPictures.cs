using System.Numerics;
using Inkbrawl.Engine;
using Raylib_cs;

namespace Inkbrawl.Desktop.Rendering;

/// <summary>
/// The frame's picture commands, each rasterised once into a texture of its own and copied pixel for pixel into the
/// frame while it stays where it is (to the fraction of a pixel) and as large: detailed art costs a copy instead of
/// its thousands of triangles every frame, and the frame's vertex list holds none of them.
/// </summary>
/// <remarks>
/// The texture holds the art's colours premultiplied by its coverage, so laying it over the frame gives what drawing
/// its triangles there would, to the rounding of a colour byte at translucent edges. A picture no longer drawn is freed.
/// </remarks>
public sealed class KeptPictures : IDisposable
{
    sealed class Kept
    {
        public RenderTexture2D Texture;
        public PixelBox Box;
        public Matrix3x2 Drawn;
        public bool Seen;
    }

    const int GlSrcAlpha = 0x0302;
    const int GlOneMinusSrcAlpha = 0x0303;
    const int GlOne = 1;
    const int GlFuncAdd = 0x8006;

    readonly Dictionary<Sprite, Kept> kept = new(ReferenceEqualityComparer.Instance);
    readonly List<Sprite> gone = [];
    readonly DrawList scratch = new();

    /// <summary>Rasterises what the frame's pictures need and frees those it no longer draws; outside any texture mode.</summary>
    public void Prepare(FramePieces frame, Letterbox box, TriangleBuffer triangles)
    {
        foreach (var entry in kept.Values)
            entry.Seen = false;
        foreach (ref readonly var piece in frame.Pieces)
        {
            ref readonly var command = ref frame.Commands[piece.Command];
            if (command.Kind == DrawCommandKind.Picture)
                Fit(command, box, triangles);
        }
        foreach (var (sprite, entry) in kept)
            if (!entry.Seen)
                gone.Add(sprite);
        foreach (var sprite in gone)
        {
            Raylib.UnloadRenderTexture(kept[sprite].Texture);
            kept.Remove(sprite);
        }
        gone.Clear();
    }

    /// <summary>Lays the picture into the frame; inside BeginMode2D with the letterbox camera and Raylib's own shader.</summary>
    public void Draw(in DrawCommand command, Letterbox box)
    {
        if (!kept.TryGetValue(command.Picture!, out var entry))
            return;
        var pixels = entry.Box;
        var texture = entry.Texture.Texture;
        var origin = box.ToDesign(new Vector2(pixels.X, pixels.Y));
        var target = new Rectangle(origin.X, origin.Y, pixels.Width / box.Scale, pixels.Height / box.Scale);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // A render texture's rows run bottom up.
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), target, Vector2.Zero, 0, Raylib_cs.Color.White);
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        foreach (var entry in kept.Values)
            Raylib.UnloadRenderTexture(entry.Texture);
        kept.Clear();
    }

    void Fit(in DrawCommand command, Letterbox box, TriangleBuffer triangles)
    {
        var pixels = PixelBox.Covering(command.Bounds, box);
        if (pixels.Width == 0 || pixels.Height == 0)
            return;
        // From the design surface to the texture's pixels; with the placement, all that what is drawn there depends on.
        var toTexture = Matrix3x2.CreateScale(box.Scale) * Matrix3x2.CreateTranslation(box.OffsetX - pixels.X, box.OffsetY - pixels.Y);
        var drawn = command.Placement * toTexture;
        if (kept.TryGetValue(command.Picture!, out var entry) && entry.Drawn == drawn && entry.Box.Width == pixels.Width && entry.Box.Height == pixels.Height)
        {
            entry.Box = pixels;
            entry.Seen = true;
            return;
        }
        if (entry is null || entry.Box.Width != pixels.Width || entry.Box.Height != pixels.Height)
        {
            if (entry is not null)
                Raylib.UnloadRenderTexture(entry.Texture);
            entry = new Kept { Texture = FrameTexture.LoadColourOnly(pixels.Width, pixels.Height) };
            Raylib.SetTextureFilter(entry.Texture.Texture, TextureFilter.Point);
            kept[command.Picture!] = entry;
        }
        (entry.Box, entry.Drawn, entry.Seen) = (pixels, drawn, true);
        Rasterise(command, entry, toTexture, triangles);
    }

    void Rasterise(in DrawCommand command, Kept entry, Matrix3x2 toTexture, TriangleBuffer triangles)
    {
        scratch.Clear();
        scratch.PixelSize = 1f;
        scratch.AddPicture(command, toTexture);
        Raylib.BeginTextureMode(entry.Texture);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // Colours weighted by their coverage, coverage added up as drawing over the frame would.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        triangles.Upload(scratch.Vertices);
        triangles.Draw(0, scratch.Vertices.Length);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }
}
