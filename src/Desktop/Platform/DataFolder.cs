namespace Inkbrawl.Desktop.Platform;

/// <summary>Where the game keeps its files unless told otherwise.</summary>
public static class DataFolder
{
    public static string Default(Func<string, string?> environment)
    {
        var xdg = environment("XDG_DATA_HOME");
        // XDG: relative values are invalid and ignored.
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(environment("HOME") is { Length: > 0 } home ? home : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "Inkbrawl");
    }

    public static string Default() => Default(Environment.GetEnvironmentVariable);
}
