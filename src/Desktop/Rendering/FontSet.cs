using Raylib_cs;

namespace Inkbrawl.Desktop.Rendering;

/// <summary>The regular and bold faces the game is drawn with, loaded with every Latin-1 letter.</summary>
public sealed class FontSet : IDisposable
{
    // Each size about 1.3 times the one below: every letter is drawn from an atlas close to its size on screen.
    static readonly int[] AtlasSizes = [12, 16, 20, 26, 34, 44, 58, 76, 100];
    // Rasterised while the window opens; the larger ones only when a line is first drawn that large.
    const int ReadySizes = 6;
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    // The shipped copies first, so the accents never depend on what the machine has installed.
    static readonly string[] Folders = [Path.Combine(AppContext.BaseDirectory, "Fonts"), "/usr/share/fonts/truetype/dejavu"];

    FontSet(FontFace regular, FontFace bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public FontFace Regular { get; }
    public FontFace Bold { get; }

    /// <summary>True when the atlases hold coverage alone and are drawn with <see cref="TextShader"/>; the built-in font is not.</summary>
    public bool CoverageAtlases => !Regular.Metrics.BuiltIn;

    /// <summary>Where the font file is: beside the program, or where Debian installs it when that copy is gone.</summary>
    public static string? Find(string fileName) => Folders.Select(folder => Path.Combine(folder, fileName)).FirstOrDefault(File.Exists);

    /// <summary>Starts rasterising DejaVu Sans on worker threads; needs no window. The result is null when the font is missing.</summary>
    public static Task<PreparedFace[]?> Prepare() => Task.Run<PreparedFace[]?>(() =>
    {
        var regular = Find(RegularFile);
        if (regular is null)
            return null;
        var bold = Find(BoldFile);
        string[] files = bold is null ? [regular] : [regular, bold];
        var faces = files.Select(file => PreparedFace.Rasterise(file, AtlasSizes, ReadySizes)).ToArray();
        if (faces.All(face => face is not null))
            return [.. faces.Select(face => face!)];
        foreach (var face in faces)
            face?.Discard();
        return null;
    });

    /// <summary>On the window's thread: uploads what was prepared, or falls back to the built-in font with one warning.</summary>
    public static FontSet Load(Task<PreparedFace[]?> prepared, Action<string> warn)
    {
        PreparedFace[]? faces;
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
            warn("DejaVu Sans, which comes with the game in its Fonts folder, is missing or damaged; using the built-in font, accented letters show as '?'");
            var builtIn = new FontFace([new LoadedFont(Raylib.GetFontDefault(), builtIn: true)]);
            return new FontSet(builtIn, builtIn);
        }
        var uploaded = faces.Select(face => face.Upload(AtlasSizes)).ToArray();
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
}
