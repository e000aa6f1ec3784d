using System.Diagnostics;
using Raylib_cs;

namespace Inkbrawl.Desktop.Rendering;

/// <summary>The regular and bold faces the game is drawn with, loaded with every Latin-1 letter.</summary>
public sealed class FontSet : IDisposable
{
    // Big enough that headings stay sharp; mipmaps keep small text smooth.
    const int AtlasSize = 96;
    const string RegularPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    const string BoldPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    FontSet(LoadedFont regular, LoadedFont bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public LoadedFont Regular { get; }
    public LoadedFont Bold { get; }

    /// <summary>Loads DejaVu Sans, falling back to the built-in font with one warning.</summary>
    public static FontSet Load(Action<string> warn)
    {
        var regularFile = Locate(RegularPath, "DejaVu Sans");
        var regular = regularFile is null ? null : LoadTrueType(regularFile);
        if (regular is null)
        {
            warn("DejaVu Sans was not found or could not be loaded; using the built-in font, accented letters show as '?'");
            var builtIn = new LoadedFont(Raylib.GetFontDefault(), builtIn: true);
            return new FontSet(builtIn, builtIn);
        }
        var boldFile = Locate(BoldPath, "DejaVu Sans:bold");
        var bold = boldFile is null || boldFile == regularFile ? null : LoadTrueType(boldFile);
        return new FontSet(regular, bold ?? regular);
    }

    public void Dispose()
    {
        foreach (var font in new[] { Regular, Bold }.Distinct())
            if (!font.BuiltIn)
                Raylib.UnloadFont(font.Font);
    }

    static LoadedFont? LoadTrueType(string path)
    {
        var codepoints = Enumerable.Range(32, 224).ToArray();
        var font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.GlyphCount < codepoints.Length || font.BaseSize != AtlasSize)
        {
            if (font.Texture.Id != 0 && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
                Raylib.UnloadFont(font);
            return null;
        }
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
