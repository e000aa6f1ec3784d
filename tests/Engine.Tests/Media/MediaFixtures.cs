/*
 * Builds PNG and WAV files in memory, byte by byte, as input for the decoder tests. Png filters
 * and compresses the rows, then has Chunk wrap each part with its length and the checksum from
 * Crc32. The Wav overload for samples packs them into bytes and passes them to the general one,
 * which writes the header. Format fields are written unchecked, so tests can also ask for files a
 * decoder must refuse.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Inkbrawl.Engine.Tests.Media;

/// <summary>Small PNG and WAV files written the way other programs write them, for the decoders to read.</summary>
internal static class MediaFixtures
{
    /// <summary>An RGBA picture whose rows use each of the five PNG filters in turn.</summary>
    public static byte[] Png(int width, int height, Func<int, int, Color32> pixel)
    {
        // Unfiltered rows are all kept, because a filter predicts from the original bytes of the
        // row above.
        var raw = new byte[height][];
        for (var y = 0; y < height; y++)
        {
            raw[y] = new byte[width * 4];
            for (var x = 0; x < width; x++)
            {
                var p = pixel(x, y);
                raw[y][x * 4] = p.R;
                raw[y][x * 4 + 1] = p.G;
                raw[y][x * 4 + 2] = p.B;
                raw[y][x * 4 + 3] = p.A;
            }
        }
        using var filtered = new MemoryStream();
        // The inner block closes the compressor before the result is read, since closing it writes
        // out the last compressed data.
        using (var zlib = new ZLibStream(filtered, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (var y = 0; y < height; y++)
            {
                var filter = (byte)(y % 5);
                zlib.WriteByte(filter);
                for (var i = 0; i < raw[y].Length; i++)
                {
                    // Neighbours are 4 bytes apart, one RGBA pixel, so each channel is predicted
                    // from itself. Those outside the picture count as 0.
                    int left = i >= 4 ? raw[y][i - 4] : 0, up = y > 0 ? raw[y - 1][i] : 0, corner = i >= 4 && y > 0 ? raw[y - 1][i - 4] : 0;
                    var predictor = filter switch { 0 => 0, 1 => left, 2 => up, 3 => (left + up) / 2, _ => Paeth(left, up, corner) };
                    // The difference wraps modulo 256: 10 - 20 is stored as 246, and adding 20
                    // back gives 10 again.
                    zlib.WriteByte((byte)(raw[y][i] - predictor));
                }
            }
        }
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // 8 bits per channel and colour type 6, RGBA. The three bytes left at 0 mean deflate, the
        // standard filters and no interlacing.
        header[8] = 8;
        header[9] = 6;
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", filtered.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>A mono 16-bit PCM WAV file.</summary>
    public static byte[] Wav(short[] samples, int sampleRate)
    {
        var data = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), samples[i]);
        return Wav(1, 1, 16, sampleRate, data);
    }

    /// <summary>A WAV file of any format code, channel count and sample size around the given sample bytes.</summary>
    public static byte[] Wav(ushort format, ushort channels, ushort bits, int sampleRate, byte[] data)
    {
        // 44 bytes of header: 12 for RIFF and WAVE, 24 for the format chunk and 8 for the data
        // chunk's name and length.
        var wav = new byte[44 + data.Length];
        "RIFF"u8.CopyTo(wav);
        // The RIFF length leaves out the first 8 bytes, hence 44 - 8 = 36.
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(4), 36 + data.Length);
        "WAVEfmt "u8.CopyTo(wav.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(16), 16);
        BinaryPrimitives.WriteUInt16LittleEndian(wav.AsSpan(20), format);
        BinaryPrimitives.WriteUInt16LittleEndian(wav.AsSpan(22), channels);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(24), sampleRate);
        // Bytes per second, then bytes per frame: mono 16-bit at 22050 Hz gives 44100 and 2.
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(28), sampleRate * channels * bits / 8);
        BinaryPrimitives.WriteUInt16LittleEndian(wav.AsSpan(32), (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(wav.AsSpan(34), bits);
        "data"u8.CopyTo(wav.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(40), data.Length);
        data.CopyTo(wav, 44);
        return wav;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, preferring a, then b, on a tie. For 10, 20 and 15
    /// the estimate is 15, so c wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void Chunk(Stream png, string type, byte[] body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        png.Write(word);
        // The checksum covers type and body together but not the length, so the two are joined
        // first.
        var typed = new byte[4 + body.Length];
        System.Text.Encoding.ASCII.GetBytes(type).CopyTo(typed, 0);
        body.CopyTo(typed, 4);
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(typed));
        png.Write(word);
    }

    /// <summary>
    /// Standard CRC-32, worked out bit by bit from the lowest bit up. Starting with all ones and
    /// inverting the end result are both part of what PNG expects.
    /// </summary>
    private static uint Crc32(byte[] data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
