namespace Inkbrawl.Match.Animators;

/// <summary>The first entry of an art table with an id.</summary>
internal static class ArtLookup
{
    // A loop rather than a capturing predicate: look-ups run with every effect spawned, which must not allocate.
    public static T? First<T>(List<T> entries, string id, Func<T, string> idOf)
        where T : class
    {
        foreach (var entry in entries)
        {
            if (idOf(entry) == id)
                return entry;
        }
        return null;
    }
}
