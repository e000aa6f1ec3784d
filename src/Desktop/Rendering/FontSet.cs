using System.Diagnostics;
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

    /// <summary>Loads DejaVu Sans, falling back to the built-in font with one warning.</summary>
    public static FontSet Load(Action<string> warn)
    {
        var regularFile = Locate(RegularPath, "DejaVu Sans");
        var regular = regularFile is null ? null : LoadFace(regularFile);
        if (regular is null)
        {
            warn("DejaVu Sans was not found or could not be loaded; using the built-in font, accented letters show as '?'");
            var builtIn = new FontFace([new LoadedFont(Raylib.GetFontDefault(), builtIn: true)]);
            return new FontSet(builtIn, builtIn);
        }
        var boldFile = Locate(BoldPath, "DejaVu Sans:bold");
        var bold = boldFile is null || boldFile == regularFile ? null : LoadFace(boldFile);
        return new FontSet(regular, bold ?? regular);
    }

    public void Dispose()
    {
        foreach (var atlas in Regular.Atlases.Concat(Bold.Atlases).Distinct())
            if (!atlas.BuiltIn)
                Raylib.UnloadFont(atlas.Font);
    }

    static FontFace? LoadFace(string path)
    {
        var atlases = new List<LoadedFont>();
        foreach (var size in AtlasSizes)
        {
            var atlas = LoadTrueType(path, size);
            if (atlas is null)
            {
                foreach (var loaded in atlases)
                    Raylib.UnloadFont(loaded.Font);
                return null;
            }
            atlases.Add(atlas);
        }
        return new FontFace(atlases);
    }

    static LoadedFont? LoadTrueType(string path, int size)
    {
        var codepoints = Enumerable.Range(32, 224).ToArray();
        var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.GlyphCount < codepoints.Length || font.BaseSize != size)
        {
            if (font.Texture.Id != 0 && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
                Raylib.UnloadFont(font);
            return null;
        }
        // Mipmaps keep letters smaller than the smallest atlas smooth.
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new LoadedFont(font, builtIn: false);
    }

    static string? Locate(string usualPath, string pattern)
    {
        if (File.Exists(usualPath))
            return usualPath;
        try
        {
            var info = new ProcessStartInfo("fc-match") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}");
            info.ArgumentList.Add(pattern);
            using var process = Process.Start(info);
            if (process is null)
                return null;
            var file = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            return file.Length > 0 && File.Exists(file) && file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }
}
