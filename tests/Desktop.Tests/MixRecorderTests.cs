/*
 * Plays a constant tone through the engine's mixer, records two buffers and decodes the file, so
 * levels and length can be compared sample by sample.
 */
using Inkbrawl.Desktop.Audio;
using Inkbrawl.Engine;

namespace Inkbrawl.Desktop.Tests;

public class MixRecorderTests
{
    [Fact]
    public void What_the_mixer_plays_ends_up_in_a_wav_file_the_engine_reads_back()
    {
        using var folder = new TempFolder();
        var engine = new GameEngine();
        var effects = engine.Audio.CreateGroup("Effects");
        var source = engine.CreateObject("Speaker").AddComponent<AudioSource>();
        source.OutputGroup = effects;
        source.Clip = new AudioClip("tone", Enumerable.Repeat(0.5f, 48_000).ToArray(), 48_000, 1);
        source.Play();
        // Holds 4800 stereo frames, a tenth of a second; two reads use 9600 of the clip's 48,000
        // frames, so the tone never runs out.
        var buffer = new float[2 * 4800];

        using (var recorder = new MixRecorder(folder.File("mix.wav"), 48_000))
        {
            engine.Audio.Read(buffer, 48_000);
            recorder.Capture(buffer);
            effects.Volume = 0.25f;
            engine.Audio.Read(buffer, 48_000);
            recorder.Capture(buffer);
        }

        var clip = WavDecoder.Decode(File.ReadAllBytes(folder.File("mix.wav")), "mix", out var error);
        Assert.Equal("", error);
        Assert.Equal((48_000, 2, 9600), (clip!.SampleRate, clip.Channels, clip.Frames));
        Assert.Equal(0.5f, clip.Samples[0], 0.001f);
        // Sample 9599 is the right channel of the first buffer's last frame. Sample 9600 opens the
        // second, already at 0.5 * 0.25 = 0.125.
        Assert.Equal(0.5f, clip.Samples[2 * 4799 + 1], 0.001f);
        Assert.Equal(0.125f, clip.Samples[2 * 4800], 0.001f);
        Assert.Equal(0.125f, clip.Samples[^1], 0.001f);
    }
}
