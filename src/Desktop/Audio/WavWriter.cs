/*
 * Converts float samples to little-endian 16-bit stereo and streams them to disk behind a 44-byte
 * header. The constructor writes that header with no data counted, to reserve its room; Write
 * appends samples and adds their bytes to dataBytes; Dispose writes the header again from the
 * final count. Until Dispose has run, the header declares zero bytes of sound.
 */
using System.Buffers.Binary;

namespace Inkbrawl.Desktop.Audio;

/// <summary>Writes interleaved stereo floats as a 16-bit PCM WAV file; the sizes in the header are filled in on dispose.</summary>
public sealed class WavWriter : IDisposable
{
    const int HeaderBytes = 44;
    const int Channels = 2;
    const int BytesPerSample = 2;

    readonly FileStream file;
    /// <summary>
    /// Room for 4096 stereo frames, 16384 bytes, reused by each pass; longer input goes out in
    /// several passes.
    /// </summary>
    readonly byte[] chunk = new byte[4096 * Channels * BytesPerSample];
    long dataBytes;

    public WavWriter(string path, int sampleRate)
    {
        SampleRate = sampleRate;
        file = new FileStream(path, FileMode.Create, FileAccess.ReadWrite, FileShare.Read);
        WriteHeader();
    }

    public int SampleRate { get; }

    /// <summary>Seconds of sound written so far.</summary>
    public double Seconds => dataBytes / (double)(SampleRate * Channels * BytesPerSample);

    public void Write(ReadOnlySpan<float> interleavedStereo)
    {
        while (!interleavedStereo.IsEmpty)
        {
            var count = Math.Min(interleavedStereo.Length, chunk.Length / BytesPerSample);
            for (var i = 0; i < count; i++)
            {
                // Clamping keeps loud peaks from wrapping round in the cast: 1.5 becomes 32767 and
                // -1.5 becomes -32767.
                var sample = (short)Math.Round(Math.Clamp(interleavedStereo[i], -1f, 1f) * short.MaxValue);
                BinaryPrimitives.WriteInt16LittleEndian(chunk.AsSpan(i * BytesPerSample), sample);
            }
            file.Write(chunk, 0, count * BytesPerSample);
            dataBytes += count * BytesPerSample;
            interleavedStereo = interleavedStereo[count..];
        }
    }

    public void Dispose()
    {
        WriteHeader();
        file.Dispose();
    }

    void WriteHeader()
    {
        Span<byte> header = stackalloc byte[HeaderBytes];
        "RIFF"u8.CopyTo(header);
        // The RIFF size leaves out the first 8 bytes, hence 44 - 8 = 36: one second at 48000 Hz
        // has 192000 data bytes and gives 192036. Past the range of the 32-bit field, the size
        // stays at its maximum.
        BinaryPrimitives.WriteUInt32LittleEndian(header[4..], (uint)Math.Min(uint.MaxValue, 36 + dataBytes));
        "WAVEfmt "u8.CopyTo(header[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(header[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(header[22..], Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(header[24..], (uint)SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(header[28..], (uint)(SampleRate * Channels * BytesPerSample));
        BinaryPrimitives.WriteUInt16LittleEndian(header[32..], Channels * BytesPerSample);
        BinaryPrimitives.WriteUInt16LittleEndian(header[34..], BytesPerSample * 8);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(header[40..], (uint)Math.Min(uint.MaxValue, dataBytes));
        var end = file.Position;
        file.Position = 0;
        file.Write(header);
        // On the first call end is 0, so samples start at byte 44; on dispose this returns to the
        // end of the data.
        file.Position = Math.Max(end, HeaderBytes);
    }
}
