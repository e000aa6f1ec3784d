/*
 * Checks PngDecoder and WavDecoder against files built by MediaFixtures: good ones must give exact
 * pixels or samples and an empty error, bad ones null and a reason. The PNG cases share one
 * picture, which the failure cases copy and then damage at known offsets.
 */
using System.Buffers.Binary;

namespace Inkbrawl.Engine.Tests.Media;

public class DecoderTests
{
    /// <summary>
    /// Eleven rows take the fixture through its five row filters twice. The four channels follow
    /// different formulas, so swapped channels or axes would show.
    /// </summary>
    private static readonly byte[] Picture = MediaFixtures.Png(7, 11, (x, y) => new Color32((byte)(x * 30), (byte)(y * 20), (byte)(x ^ y), (byte)(250 - x)));

    [Fact]
    public void A_png_with_every_row_filter_decodes_to_its_pixels()
    {
        var texture = PngDecoder.Decode(Picture, "pic", out var error);

        Assert.Equal("", error);
        Assert.Equal((7, 11), (texture!.Width, texture.Height));
        for (var y = 0; y < 11; y++)
            for (var x = 0; x < 7; x++)
                Assert.Equal(new Color32((byte)(x * 30), (byte)(y * 20), (byte)(x ^ y), (byte)(250 - x)), texture[x, y]);
    }

    [Theory]
    [InlineData("not a png", "it is not a PNG picture")]
    [InlineData("cut short", "a chunk runs past the end of the data")]
    [InlineData("damaged", "its picture data is damaged or cut short")]
    [InlineData("interlaced", "it is interlaced")]
    [InlineData("huge", "outside 1..4096 pixels a side")]
    public void A_png_the_decoder_cannot_read_is_refused_with_the_reason(string damage, string reason)
    {
        // Cloned because some cases write into the array, and the picture is shared by the other
        // tests.
        var data = (byte[])Picture.Clone();
        switch (damage)
        {
            case "not a png": data = "GIF89a..."u8.ToArray(); break;
            // Takes off the 12-byte end chunk and the last 8 bytes of the data chunk, whose stated
            // length then reaches too far.
            case "cut short": data = data[..^20]; break;
            // 8 signature bytes, 25 for the header chunk and 8 for the next chunk's length and
            // type put the compressed data at 41.
            case "damaged": data.AsSpan(41, 20).Fill(0xAB); break;
            // The header's fields start at 16, and its last byte, at 28, is the interlace method.
            // The checksum is left stale here, yet the reason must still name the interlacing.
            case "interlaced": data[28] = 1; break;
            // The width is the big-endian number at 16.
            default: BinaryPrimitives.WriteInt32BigEndian(data.AsSpan(16), 100_000); break;
        }

        Assert.Null(PngDecoder.Decode(data, "pic", out var error));
        Assert.Contains(reason, error);
    }

    [Fact]
    public void A_16_bit_wav_decodes_to_samples_in_minus_one_to_one()
    {
        var clip = WavDecoder.Decode(MediaFixtures.Wav([0, 16384, -32768, 32767], 22050), "s", out _)!;

        Assert.Equal((22050, 1, 4), (clip.SampleRate, clip.Channels, clip.Frames));
        // Samples are divided by 32768, so the lowest value reaches exactly -1 and the highest
        // stays just below 1.
        Assert.Equal([0f, 0.5f, -1f, 32767 / 32768f], clip.Samples);
    }

    /// <summary>
    /// 8-bit samples are unsigned around 128, so 192 becomes (192 - 128) / 128 = 0.5. The float
    /// case includes a NaN, which must become 0, and a 10, which must be cut to 1.
    /// </summary>
    [Theory]
    [InlineData((ushort)1, (ushort)2, (ushort)8, new byte[] { 128, 255, 0, 192 }, new[] { 0f, 127 / 128f, -1f, 0.5f })]
    [InlineData((ushort)1, (ushort)1, (ushort)24, new byte[] { 0, 0, 0x40, 0, 0, 0xC0 }, new[] { 0.5f, -0.5f })]
    [InlineData((ushort)3, (ushort)1, (ushort)32, new byte[] { 0, 0, 0, 0x3F, 0, 0, 0xC0, 0x7F, 0, 0, 0x20, 0x41 }, new[] { 0.5f, 0f, 1f })]
    public void Other_sample_encodings_decode_and_odd_floats_are_tamed(ushort format, ushort channels, ushort bits, byte[] data, float[] samples)
    {
        var clip = WavDecoder.Decode(MediaFixtures.Wav(format, channels, bits, 8000, data), "s", out var error);

        Assert.Equal("", error);
        Assert.Equal(channels, clip!.Channels);
        Assert.Equal(samples, clip.Samples);
    }

    [Theory]
    [InlineData((ushort)1, (ushort)6, (ushort)16, "it has 6 channels")]
    [InlineData((ushort)2, (ushort)1, (ushort)4, "is not PCM or 32-bit float")]
    public void A_wav_the_engine_cannot_play_is_refused_with_the_reason(ushort format, ushort channels, ushort bits, string reason)
    {
        // 24 bytes are enough for whole frames in both cases, so the refusal comes from the format
        // fields and not from missing data.
        Assert.Null(WavDecoder.Decode(MediaFixtures.Wav(format, channels, bits, 8000, new byte[24]), "s", out var error));
        Assert.Contains(reason, error);
        Assert.Null(WavDecoder.Decode(Picture, "s", out error));
        Assert.Equal("it is not a WAVE file", error);
    }
}
