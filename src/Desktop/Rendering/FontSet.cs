using Raylib_cs;

namespace Inkbrawl.Desktop.Rendering;

/// <summary>The regular and bold faces the game is drawn with, loaded with every Latin-1 letter.</summary>
public sealed class FontSet : IDisposable
{
    // Each size about 1.3 times the one below: every letter is drawn from an atlas close to its size on screen.
    static readonly int[] AtlasSizes = [12, 16, 20, 26, 34, 44, 58, 76, 100];
    const string RegularPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    const string BoldPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    FontSet(FontFace regular, FontFace bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public FontFace Regular { get; }
    public FontFace Bold { get; }

    /// <summary>Starts rasterising DejaVu Sans on worker threads; needs no window. The result is null when the font is missing.</summary>
    public static Task<RasterisedAtlas[][]?> Prepare() => Task.Run<RasterisedAtlas[][]?>(() =>
    {
        var regular = SystemFonts.Locate(RegularPath, "DejaVu Sans");
        if (regular is null)
            return null;
        var bold = SystemFonts.Locate(BoldPath, "DejaVu Sans:bold");
        string[] files = bold is null || bold == regular ? [regular] : [regular, bold];
        var faces = files.Select(file => Rasterise(File.ReadAllBytes(file))).ToArray();
        if (faces.All(face => face is not null))
            return [.. faces.Select(face => face!)];
        foreach (var face in faces)
            Discard(face);
        return null;
    });

    /// <summary>On the window's thread: uploads what was prepared, or falls back to the built-in font with one warning.</summary>
    public static FontSet Load(Task<RasterisedAtlas[][]?> prepared, Action<string> warn)
    {
        RasterisedAtlas[][]? faces;
        try
        {
            faces = prepared.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            faces = null;
        }
        if (faces is null)
        {
            warn("DejaVu Sans was not found or could not be loaded; using the built-in font, accented letters show as '?'");
            var builtIn = new FontFace([new LoadedFont(Raylib.GetFontDefault(), builtIn: true)]);
            return new FontSet(builtIn, builtIn);
        }
        var uploaded = faces.Select(face => new FontFace([.. face.Select(atlas => atlas.Upload())])).ToArray();
        return new FontSet(uploaded[0], uploaded[^1]);
    }

    /// <summary>Prepares and loads at once, for programs that open their window first.</summary>
    public static FontSet Load(Action<string> warn) => Load(Prepare(), warn);

    public void Dispose()
    {
        foreach (var atlas in Regular.Atlases.Concat(Bold.Atlases).Distinct())
            if (!atlas.BuiltIn)
                Raylib.UnloadFont(atlas.Font);
    }

    static RasterisedAtlas[]? Rasterise(byte[] trueType)
    {
        var atlases = new RasterisedAtlas?[AtlasSizes.Length];
        Parallel.For(0, AtlasSizes.Length, i => atlases[i] = RasterisedAtlas.Rasterise(trueType, AtlasSizes[i]));
        if (atlases.All(atlas => atlas is not null))
            return atlases!;
        Discard(atlases);
        return null;
    }

    static void Discard(IEnumerable<RasterisedAtlas?>? atlases)
    {
        foreach (var atlas in atlases ?? [])
            atlas?.Discard();
    }
}
