/*
 * Decode steps through the chunks after the 12-byte file header, remembers the fields of the
 * format chunk and hands the first data chunk to Samples, ignoring whatever follows it. Samples
 * checks that the encoding is supported and converts it to interleaved floats around zero. The
 * format chunk must therefore come before the data, and other chunks are skipped by their size.
 */
using System.Buffers.Binary;

namespace Inkbrawl.Engine;

/// <summary>Reads RIFF WAVE data (8, 16, 24 or 32-bit PCM, or 32-bit float; mono or stereo) into a clip.</summary>
public static class WavDecoder
{
    private const ushort Pcm = 1;
    private const ushort IeeeFloat = 3;
    private const ushort Extensible = 0xFFFE;

    /// <summary>Whether the data starts like a WAVE file.</summary>
    public static bool Recognises(ReadOnlySpan<byte> data) =>
        data.Length >= 12 && data[..4].SequenceEqual("RIFF"u8) && data[8..12].SequenceEqual("WAVE"u8);

    /// <summary>Decodes the data, or explains in <paramref name="error"/> why it cannot.</summary>
    public static AudioClip? Decode(ReadOnlySpan<byte> data, string name, out string error)
    {
        error = "";
        if (!Recognises(data)) return Fail("it is not a WAVE file", out error);
        ushort format = 0, channels = 0, bits = 0;
        var rate = 0;
        var offset = 12;
        while (offset + 8 <= data.Length)
        {
            var id = data.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data[(offset + 4)..]);
            var body = offset + 8;
            // The comparison is made as long, so a size above int.MaxValue is refused before the
            // casts that follow.
            if (size > data.Length - body) return Fail("a chunk runs past the end of the data", out error);
            var chunk = data.Slice(body, (int)size);
            if (id.SequenceEqual("fmt "u8))
            {
                if (chunk.Length < 16) return Fail("its format chunk is too short", out error);
                format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                // An extensible header keeps the actual format code in the first two bytes of its
                // sub-format field, at offset 24. If the chunk is too short for that, the code
                // stays Extensible and Samples refuses it.
                if (format == Extensible && chunk.Length >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Zero means that no format chunk has set a code yet.
                if (format == 0) return Fail("its samples come before their format", out error);
                return Samples(chunk, format, channels, rate, bits, name, out error);
            }
            // Chunks are padded to an even length.
            offset = body + (int)size + (int)(size & 1);
        }
        return Fail("it has no samples", out error);
    }

    private static AudioClip? Samples(ReadOnlySpan<byte> data, ushort format, ushort channels, int rate, ushort bits, string name, out string error)
    {
        error = "";
        if (channels is not (1 or 2)) return Fail($"it has {channels} channels; only mono and stereo are played", out error);
        if (rate <= 0) return Fail("its sample rate is not positive", out error);
        var isFloat = format == IeeeFloat && bits == 32;
        if (!isFloat && (format != Pcm || bits is not (8 or 16 or 24 or 32)))
            return Fail($"its encoding (format {format}, {bits} bits) is not PCM or 32-bit float", out error);
        var bytes = bits / 8;
        // The divisions drop an incomplete last frame, so stereo never ends on half a pair: 11
        // bytes of 16-bit stereo give 5 samples, then 2 frames, then a count of 4.
        var count = data.Length / bytes / channels * channels;
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var s = data.Slice(i * bytes, bytes);
            // Only 8-bit samples are unsigned, with silence at 128, so 0 becomes -1. The signed
            // sizes are divided by half their range. At 24 bits the sbyte cast carries the sign
            // upwards: bytes 00 00 80 give -8388608, hence -1.
            samples[i] = isFloat ? Finite(BinaryPrimitives.ReadSingleLittleEndian(s)) : bits switch
            {
                8 => (s[0] - 128) / 128f,
                16 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                24 => ((s[0] | s[1] << 8 | (sbyte)s[2] << 16)) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
            };
        }
        return new AudioClip(name, samples, rate, channels);
    }

    /// <summary>
    /// Float data can hold any value, so NaN and infinities become silence and the rest is limited
    /// to the -1 to 1 range.
    /// </summary>
    private static float Finite(float sample) => float.IsFinite(sample) ? Math.Clamp(sample, -1f, 1f) : 0f;

    private static AudioClip? Fail(string reason, out string error)
    {
        error = reason;
        return null;
    }
}
