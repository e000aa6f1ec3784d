namespace Inkbrawl.Engine;

/// <summary>The random per-install identifier, kept in a file.</summary>
public static class InstallId
{
    /// <summary>Reads the identifier at the path, creating a new random one when the file is missing or empty.</summary>
    public static string LoadOrCreate(string path)
    {
        if (File.Exists(path))
        {
            var existing = File.ReadAllText(path).Trim();
            if (existing.Length > 0) return existing;
        }
        var id = Guid.NewGuid().ToString("N");
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temp = path + ".tmp";
        File.WriteAllText(temp, id);
        File.Move(temp, path, overwrite: true);
        return id;
    }
}
