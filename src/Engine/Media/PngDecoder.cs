/*
 * Decode walks the chunks once, keeping the header, palette and transparency and joining the IDAT
 * bodies into one stream. After the header passes its checks, the stream is inflated into a single
 * row buffer, which Unfilter restores in place and Pixels then turns into colours. The order
 * matters: the size arithmetic relies on a header that Problem has accepted, and Pixels reads
 * bytes that are only meaningful once unfiltered. A refusal is returned as null with the reason in
 * the out parameter, and chunk checksums are stepped over without being compared.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Inkbrawl.Engine;

/// <summary>Reads non-interlaced PNG pictures (grey, grey with alpha, RGB, RGBA at 8 or 16 bits; palettes at 1 to 8 bits).</summary>
public static class PngDecoder
{
    /// <summary>Pictures larger than this on either side are refused, so a small file cannot ask for a huge buffer.</summary>
    public const int MaxSide = 4096;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Whether the data starts with the PNG signature.</summary>
    public static bool Recognises(ReadOnlySpan<byte> data) => data.Length >= 8 && data[..8].SequenceEqual(Signature);

    /// <summary>Decodes the data, or explains in <paramref name="error"/> why it cannot.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> data, string name, out string error)
    {
        error = "";
        if (!Recognises(data)) return Fail("it is not a PNG picture", out error);
        Header? header = null;
        ReadOnlySpan<byte> palette = default;
        ReadOnlySpan<byte> transparency = default;
        using var compressed = new MemoryStream();
        var offset = 8;
        // Twelve bytes is the smallest chunk: four each for length, type and checksum, around an
        // empty body.
        while (offset + 12 <= data.Length)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(data[offset..]);
            // An unsigned and a signed int are compared as long, so a huge length cannot wrap.
            // Passing this check is what makes the int casts below lossless.
            if (length > data.Length - offset - 12) return Fail("a chunk runs past the end of the data", out error);
            var type = data.Slice(offset + 4, 4);
            var body = data.Slice(offset + 8, (int)length);
            offset += 12 + (int)length;
            // A body that is too short gives null here, which is reported after the loop as a
            // missing header.
            if (type.SequenceEqual("IHDR"u8)) header = Header.Read(body);
            else if (type.SequenceEqual("PLTE"u8)) palette = body;
            else if (type.SequenceEqual("tRNS"u8)) transparency = body;
            else if (type.SequenceEqual("IDAT"u8)) compressed.Write(body);
            else if (type.SequenceEqual("IEND"u8)) break;
        }
        if (header is not { } h) return Fail("it has no header", out error);
        if (h.Problem() is { } problem) return Fail(problem, out error);
        if (h.ColorType == 3 && palette.Length < 3) return Fail("its palette is missing", out error);
        // Each row is preceded by one filter byte. The largest accepted picture, 4096 x 4096 at 64
        // bits a pixel, needs 4096 * 32769 = 134,221,824 bytes, which fits an int.
        var rows = new byte[h.Height * (h.RowBytes + 1)];
        try
        {
            // Writing left the position at the end, so without the rewind there would be nothing
            // to inflate.
            compressed.Position = 0;
            using var inflate = new ZLibStream(compressed, CompressionMode.Decompress);
            inflate.ReadExactly(rows);
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            return Fail("its picture data is damaged or cut short", out error);
        }
        if (!Unfilter(rows, h, out error)) return null;
        return new Texture(name, h.Width, h.Height, Pixels(rows, h, palette, transparency));
    }

    private static bool Unfilter(byte[] rows, Header h, out string error)
    {
        error = "";
        var stride = h.RowBytes + 1;
        // Distance in bytes back to the same channel of the pixel on the left: 6 for 16-bit RGB.
        // Pixels smaller than a byte would give 0, so the distance is at least 1 and the filter
        // works on whole bytes.
        var bpp = Math.Max(1, h.BitsPerPixel / 8);
        for (var y = 0; y < h.Height; y++)
        {
            var row = rows.AsSpan(y * stride + 1, h.RowBytes);
            // Rows are restored from the top down, so this one already holds final bytes, as the
            // filters require. Above the first row everything counts as zero.
            var above = y == 0 ? Span<byte>.Empty : rows.AsSpan((y - 1) * stride + 1, h.RowBytes);
            var filter = rows[y * stride];
            if (filter > 4)
            {
                error = $"row {y} has an unknown filter {filter}";
                return false;
            }
            for (var i = 0; i < row.Length; i++)
            {
                int left = i >= bpp ? row[i - bpp] : 0;
                int up = above.IsEmpty ? 0 : above[i];
                int corner = i >= bpp && !above.IsEmpty ? above[i - bpp] : 0;
                // The sums are made in int and the cast keeps the low eight bits, so 200 + 100
                // becomes 44. The average in filter 3 is taken before any wrapping.
                row[i] = filter switch
                {
                    0 => row[i],
                    1 => (byte)(row[i] + left),
                    2 => (byte)(row[i] + up),
                    3 => (byte)(row[i] + (left + up) / 2),
                    _ => (byte)(row[i] + Paeth(left, up, corner)),
                };
            }
        }
        return true;
    }

    /// <summary>
    /// Picks the neighbour closest to left + up - corner, with ties going to left, then up. For 50,
    /// 60 and 50 the estimate is 60, so up is chosen. Changing the tie order would corrupt the
    /// picture.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static Color32[] Pixels(byte[] rows, Header h, ReadOnlySpan<byte> palette, ReadOnlySpan<byte> transparency)
    {
        var pixels = new Color32[h.Width * h.Height];
        var stride = h.RowBytes + 1;
        // Samples of 16 bits are stored high byte first, so stepping by two and reading one byte
        // keeps the upper half: 0x12FF becomes 0x12.
        var step = h.BitDepth == 16 ? 2 : 1;
        for (var y = 0; y < h.Height; y++)
        {
            var row = rows.AsSpan(y * stride + 1, h.RowBytes);
            for (var x = 0; x < h.Width; x++)
            {
                pixels[y * h.Width + x] = h.ColorType switch
                {
                    0 => Grey(row[x * step], 255),
                    4 => Grey(row[x * 2 * step], row[(x * 2 + 1) * step]),
                    2 => new Color32(row[x * 3 * step], row[(x * 3 + 1) * step], row[(x * 3 + 2) * step], 255),
                    6 => new Color32(row[x * 4 * step], row[(x * 4 + 1) * step], row[(x * 4 + 2) * step], row[(x * 4 + 3) * step]),
                    _ => Indexed(row, x, h.BitDepth, palette, transparency),
                };
            }
        }
        return pixels;
    }

    private static Color32 Grey(byte value, byte alpha) => new(value, value, value, alpha);

    private static Color32 Indexed(ReadOnlySpan<byte> row, int x, int bits, ReadOnlySpan<byte> palette, ReadOnlySpan<byte> transparency)
    {
        var perByte = 8 / bits;
        // The leftmost pixel sits in the highest bits. At 2 bits, x = 5 lies in byte 1 with shift
        // 8 - 2 * 2 = 4, which selects bits 5 and 4.
        var shift = 8 - bits * (x % perByte + 1);
        var index = (row[x / perByte] >> shift) & ((1 << bits) - 1);
        // An index past the palette gives the default colour and does not fail the picture.
        if (index * 3 + 2 >= palette.Length) return default;
        // The transparency table may be shorter than the palette; entries beyond it are opaque.
        var alpha = index < transparency.Length ? transparency[index] : (byte)255;
        return new Color32(palette[index * 3], palette[index * 3 + 1], palette[index * 3 + 2], alpha);
    }

    private static Texture? Fail(string reason, out string error)
    {
        error = reason;
        return null;
    }

    private readonly record struct Header(int Width, int Height, byte BitDepth, byte ColorType, byte Interlace)
    {
        public static Header? Read(ReadOnlySpan<byte> body) => body.Length < 13
            ? null
            : new Header(BinaryPrimitives.ReadInt32BigEndian(body), BinaryPrimitives.ReadInt32BigEndian(body[4..]), body[8], body[9], body[12]);

        private int Channels => ColorType switch { 2 => 3, 4 => 2, 6 => 4, _ => 1 };

        public int BitsPerPixel => Channels * BitDepth;

        /// <summary>
        /// Rounds up to whole bytes, since each row starts on a new byte: 10 pixels at 1 bit take 2
        /// bytes.
        /// </summary>
        public int RowBytes => (Width * BitsPerPixel + 7) / 8;

        public string? Problem()
        {
            // Sides are read as signed, so a stored value above int.MaxValue arrives negative and
            // is refused here too.
            if (Width <= 0 || Height <= 0 || Width > MaxSide || Height > MaxSide) return $"its size {Width}x{Height} is outside 1..{MaxSide} pixels a side";
            if (Interlace != 0) return "it is interlaced, which is not supported";
            // Indexed depends on palettes being limited to 8 bits, because a depth of 16 would
            // make its pixels per byte zero and divide by it.
            var depthFits = ColorType switch
            {
                0 or 2 or 4 or 6 => BitDepth is 8 or 16 && (ColorType != 0 || BitDepth >= 8),
                3 => BitDepth is 1 or 2 or 4 or 8,
                _ => false,
            };
            return depthFits ? null : $"its colour type {ColorType} at {BitDepth} bits is not supported";
        }
    }
}
