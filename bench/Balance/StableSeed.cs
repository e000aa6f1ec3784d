namespace Inkbrawl.Bench.Balance;

/// <summary>
/// Seeds that are the same in every run: <see cref="HashCode"/> and string hashes are salted per process,
/// so a table seeded with them changed from run to run whatever --seed said.
/// </summary>
internal static class StableSeed
{
    /// <summary>FNV-1a over the parts, text by its UTF-16 code units.</summary>
    public static int Of(int seed, string text, int number)
    {
        var hash = 2166136261u;
        void Mix(uint value)
        {
            for (var i = 0; i < 4; i++, value >>= 8)
                hash = (hash ^ (value & 0xFF)) * 16777619u;
        }
        Mix((uint)seed);
        foreach (var c in text)
            Mix(c);
        Mix((uint)number);
        return (int)(hash & 0x7FFF_FFFF);
    }
}
