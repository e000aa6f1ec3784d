/*
 * Looks up where named functions lie in a library by parsing the file's bytes directly. Functions
 * loads the whole file and loops over FunctionSymbols, which walks the section headers, then the
 * symbols of each full symbol table, and yields matches one at a time. Numbers and strings are
 * read through Offset and Name, whose range checks throw on a position outside the file. Since the
 * iterator runs lazily, those exceptions surface inside the loop in Functions, which turns them
 * into an empty result.
 */
using System.Buffers.Binary;
using System.Text;

namespace Inkbrawl.Desktop.Input;

/// <summary>Reads function addresses from the full symbol table of a 64-bit little-endian ELF file.</summary>
/// <remarks>The full table also lists functions a library keeps to itself, which the dynamic loader cannot find.</remarks>
public static class ElfSymbols
{
    const int SymbolTableSection = 2;
    const int FunctionSymbol = 2;
    const int SectionHeaderSize = 64;
    const int SymbolSize = 24;

    /// <summary>The offset from the load address of each named function defined exactly once; a name that is missing or ambiguous is left out.</summary>
    public static IReadOnlyDictionary<string, ulong> Functions(string file, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        var ambiguous = new HashSet<string>();
        byte[] image;
        try
        {
            image = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable file gives the same empty result as one without the names, so callers
            // need only check for a missing key.
            return found;
        }
        try
        {
            foreach (var (name, value) in FunctionSymbols(image, names))
            {
                if (!found.TryAdd(name, value))
                    ambiguous.Add(name);
            }
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or OverflowException)
        {
            // A truncated or corrupt file: nothing in it can be trusted.
            return new Dictionary<string, ulong>();
        }
        // Removed only after the loop: dropping a name at its second sighting would let a third
        // one add it again.
        foreach (var name in ambiguous)
            found.Remove(name);
        return found;
    }

    static IEnumerable<(string Name, ulong Value)> FunctionSymbols(byte[] image, IReadOnlyCollection<string> names)
    {
        if (image.Length < 64 || !image.AsSpan(0, 4).SequenceEqual("\u007fELF"u8) || image[4] != 2 || image[5] != 1)
            yield break;
        var sectionTable = Offset(image, 0x28, 8);
        var sectionCount = (int)Offset(image, 0x3C, 2);
        for (var section = 0; section < sectionCount; section++)
        {
            // A section table at 1000 puts section 2's header at 1000 + 2 * 64 = 1128; a result
            // beyond int throws instead of wrapping.
            var header = checked((int)(sectionTable + (ulong)(section * SectionHeaderSize)));
            if (Offset(image, header + 4, 4) != SymbolTableSection)
                continue;
            var symbols = (int)Offset(image, header + 24, 8);
            var count = (int)(Offset(image, header + 32, 8) / SymbolSize);
            // The symbol table's header holds the index of the section with its names, so the name
            // offsets below count from that section's start.
            var stringsHeader = checked((int)(sectionTable + Offset(image, header + 40, 4) * SectionHeaderSize));
            var strings = (int)Offset(image, stringsHeader + 24, 8);
            for (var i = 0; i < count; i++)
            {
                var symbol = symbols + i * SymbolSize;
                // The low four bits hold the symbol's type, so 0x12 passes as a function; section
                // index 0 marks a symbol this file only refers to, which has no address here.
                if ((image[symbol + 4] & 0xF) != FunctionSymbol || Offset(image, symbol + 6, 2) == 0)
                    continue;
                var name = Name(image, strings + (int)Offset(image, symbol, 4));
                if (names.Contains(name))
                    yield return (name, Offset(image, symbol + 8, 8));
            }
        }
    }

    static ulong Offset(byte[] image, int at, int size)
    {
        if (at < 0 || at + size > image.Length)
            throw new ArgumentOutOfRangeException(nameof(at));
        var bytes = image.AsSpan(at, size);
        return size switch
        {
            2 => BinaryPrimitives.ReadUInt16LittleEndian(bytes),
            4 => BinaryPrimitives.ReadUInt32LittleEndian(bytes),
            _ => BinaryPrimitives.ReadUInt64LittleEndian(bytes),
        };
    }

    static string Name(byte[] image, int at)
    {
        if (at < 0 || at >= image.Length)
            throw new ArgumentOutOfRangeException(nameof(at));
        // Names end at a zero byte; without one, the rest of the file is taken.
        var end = Array.IndexOf(image, (byte)0, at);
        return Encoding.ASCII.GetString(image, at, (end < 0 ? image.Length : end) - at);
    }
}
