using System.Reflection;
using Inkbrawl.Framework.Logging;

namespace Inkbrawl.Framework.Resources;

/// <summary>
/// Text assets shipped inside the game by resource path ("Data/Text/LocalizedTexts"). A host or test can lay a folder
/// over them: a file at the same path there, with or without an extension, wins.
/// </summary>
public static class GameResources
{
    private static readonly Assembly s_Assembly = typeof(GameResources).Assembly;
    private static readonly string[] s_Extensions = ["", ".csv", ".txt", ".json"];

    /// <summary>A folder whose files replace the shipped assets of the same path, or null.</summary>
    public static string? OverrideDirectory { get; set; }

    /// <summary>The text of the asset, or null when there is none.</summary>
    public static string? LoadText(string i_Path)
    {
        if (string.IsNullOrEmpty(i_Path))
        {
            return null;
        }

        return FromOverride(i_Path) ?? FromAssembly(i_Path);
    }

    private static string? FromOverride(string path)
    {
        if (OverrideDirectory is null)
        {
            return null;
        }

        string root = Path.GetFullPath(OverrideDirectory);
        foreach (string extension in s_Extensions)
        {
            string candidate = Path.GetFullPath(Path.Combine(root, path + extension));
            // Resource paths come from code, but a "../" must still never reach outside the folder.
            if (candidate.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) && File.Exists(candidate))
            {
                return ReadOrNull(candidate);
            }
        }

        return null;
    }

    private static string? FromAssembly(string path)
    {
        using Stream? stream = s_Assembly.GetManifestResourceStream(path);
        if (stream is null)
        {
            return null;
        }

        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static string? ReadOrNull(string file)
    {
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogManager.LogWarning(typeof(GameResources), LogContexts.App, "Resource file '" + file + "' could not be read: " + e.Message);
            return null;
        }
    }
}
