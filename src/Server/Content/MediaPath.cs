namespace Inkbrawl.Server.Content;

/// <summary>The one rule for naming a file in the title's media folder, shared by the route and the content checks.</summary>
public static class MediaPath
{
    /// <summary>Segments of letters, digits, '-', '_' and '.', not starting with a dot: no parent steps, no hidden files, no roots.</summary>
    public static bool IsPlainRelative(string? path)
    {
        if (string.IsNullOrEmpty(path) || path.Length > 256 || Path.IsPathRooted(path))
            return false;
        foreach (var segment in path.Split('/'))
        {
            if (segment.Length == 0 || segment[0] == '.')
                return false;
            foreach (var c in segment)
                if (!(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.'))
                    return false;
        }
        return true;
    }
}
