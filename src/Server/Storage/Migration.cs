/*
 * Loads an engine's numbered schema scripts from the assembly's embedded resources, sorted by
 * version so that a caller can apply them in list order.
 */
using System.Reflection;

namespace Inkbrawl.Server.Storage;

/// <summary>A numbered schema change, read from the embedded Migrations/&lt;engine&gt;/NNN_name.sql files.</summary>
public sealed record Migration(int Version, string Name, string Sql)
{
    public static IReadOnlyList<Migration> LoadFor(string engine)
    {
        var assembly = typeof(Migration).Assembly;
        var prefix = $"Migrations/{engine}/";
        // Migrations/Sqlite/012_teams.sql, for example, loses its prefix and its last four
        // characters, which leaves 012_teams as the name.
        return assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith(prefix, StringComparison.Ordinal) && name.EndsWith(".sql", StringComparison.Ordinal))
            .Select(name => Read(assembly, name, name[prefix.Length..^4]))
            .OrderBy(m => m.Version)
            .ToList();
    }

    private static Migration Read(Assembly assembly, string resource, string fileName)
    {
        using var stream = assembly.GetManifestResourceStream(resource)!;
        using var reader = new StreamReader(stream);
        // The digits before the first underscore are the version, 12 for 012_teams; a name without
        // an underscore throws.
        var version = int.Parse(fileName[..fileName.IndexOf('_')]);
        return new Migration(version, fileName, reader.ReadToEnd());
    }
}
