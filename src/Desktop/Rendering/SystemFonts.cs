/*
 * Returns the usual path if a file exists there, otherwise asks fc-match for the pattern's best
 * match, and gives null when that yields no existing .ttf file.
 */
using System.Diagnostics;

namespace Inkbrawl.Desktop.Rendering;

/// <summary>Finds font files: at their usual Debian path, or wherever fontconfig knows them.</summary>
public static class SystemFonts
{
    public static string? Locate(string usualPath, string pattern)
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
            // fc-match names its nearest font even when none fits the pattern, so another family
            // can come back; a .otf or .ttc match gives null.
            return file.Length > 0 && File.Exists(file) && file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // Process.Start throws Win32Exception where fc-match is not installed.
            return null;
        }
    }
}
