/*
 * Checks the audio mixer through one source, in its two ways of keeping time. Until samples are
 * read, engine ticks move playback on; once a test calls Read, playback follows the samples taken
 * and ticks no longer advance it. Test clips hold one constant value at 100 samples a second, so
 * expected levels and times can be worked out by hand. The buffers are interleaved stereo, two
 * floats to a frame.
 */
namespace Inkbrawl.Engine.Tests.Audio;

public class AudioMixerTests
{
    private readonly GameEngine engine = new() { RethrowExceptions = true };
    private readonly AudioSource source;

    public AudioMixerTests() => source = engine.CreateObject("Speaker").AddComponent<AudioSource>();

    /// <summary>
    /// The array holds frames times channels: 0.1 s at rate 100 with two channels is 10 frames, or
    /// 20 values.
    /// </summary>
    private static AudioClip Constant(float value, float seconds, int rate = 100, int channels = 1) =>
        new("tone", Enumerable.Repeat(value, (int)(seconds * rate) * channels).ToArray(), rate, channels);

    private void Ticks(int count, double seconds = 0.1)
    {
        for (var i = 0; i < count; i++) engine.Tick(seconds);
    }

    [Fact]
    public void Headless_a_clip_plays_for_its_length_of_game_time()
    {
        source.Clip = Constant(0.5f, 1f);
        source.Play();
        // Nine ticks of 0.1 s leave the 1 s clip at 0.9, and the tenth ends it without any sample
        // being read.
        Ticks(9);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.9f, source.PlaybackTime, 0.001f);
        Ticks(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Looping_pausing_and_stopping()
    {
        source.Clip = Constant(0.5f, 1f);
        source.Loop = true;
        source.Play();
        // Twenty-five ticks are 2.5 s, two full rounds of the clip and a half, so the time wraps
        // to 0.5.
        Ticks(25);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.PlaybackTime, 0.001f);

        source.Pause();
        Ticks(5);
        Assert.True(source.IsPaused);
        Assert.Equal(0.5f, source.PlaybackTime, 0.001f);
        source.UnPause();
        Assert.True(source.IsPlaying);

        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Game_time_scale_and_pitch_change_how_fast_the_headless_mix_runs()
    {
        source.Clip = Constant(0.5f, 1f);
        source.Pitch = 2f;
        source.Play();
        Ticks(4);
        Assert.Equal(0.8f, source.PlaybackTime, 0.001f);
        engine.Time.TimeScale = 0f;
        // Only 0.2 s of the clip is left, which a single tick at pitch 2 would use up, so a source
        // still playing shows that the clock stands still.
        Ticks(10);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_and_their_sum_is_mixed_through_group_volumes()
    {
        var effects = engine.Audio.CreateGroup("Effects");
        effects.Volume = 0.5f;
        source.OutputGroup = effects;
        var clip = Constant(0.25f, 1f);

        source.PlayOneShot(clip);
        source.PlayOneShot(clip, 0.5f);
        var buffer = new float[8];
        engine.Audio.Read(buffer, 100);

        Assert.Equal(2, engine.Audio.PlayingCount);
        // The second shot adds 0.25 × 0.5 = 0.125 to the first one's 0.25, and the group halves
        // the sum of 0.375 to 0.1875.
        Assert.All(buffer, s => Assert.Equal((0.25f + 0.125f) * 0.5f, s, 0.0001f));
    }

    [Fact]
    public void Once_the_host_reads_playback_follows_the_samples_read_and_the_mix_is_clamped()
    {
        source.Clip = Constant(0.9f, 0.1f, rate: 100, channels: 2);
        source.Play();
        source.PlayOneShot(Constant(0.9f, 1f));
        // Five stereo frames, half of the source's ten-frame clip, so the second read is the one
        // that ends it.
        var buffer = new float[2 * 5];

        engine.Audio.Read(buffer, 100);
        // These 0.5 s would outlast the 0.1 s clip if ticks still drove playback.
        Ticks(5);
        Assert.True(source.IsPlaying);
        // The clip and the one-shot add up to 1.8, which is clamped to 1.
        Assert.All(buffer, s => Assert.Equal(1f, s));

        engine.Audio.Read(buffer, 100);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_clip_being_filled_keeps_time_in_silence_and_is_heard_once_complete()
    {
        using var release = new ManualResetEventSlim();
        var clip = AudioClip.Filled("rendered", 100, 100, 1, samples =>
        {
            Array.Fill(samples, 0.5f);
            // Blocking after the samples are written keeps the clip unready although its data is
            // there. The callback has to run on another thread, or Filled would not return to the
            // test.
            release.Wait();
        });
        source.Clip = clip;
        source.Loop = true;
        source.Play();
        var buffer = new float[2 * 10];

        engine.Audio.Read(buffer, 100);
        Assert.False(clip.Ready);
        Assert.All(buffer, s => Assert.Equal(0f, s));
        // Ten frames at rate 100 are 0.1 s, counted although only silence was heard.
        Assert.Equal(0.1f, source.PlaybackTime, 0.001f);

        release.Set();
        // The result is not checked because a timeout would show in the samples compared below.
        SpinWait.SpinUntil(() => clip.Ready, TimeSpan.FromSeconds(10));
        engine.Audio.Read(buffer, 100);
        Assert.All(buffer, s => Assert.Equal(0.5f, s));
    }

    [Fact]
    public void Muting_disabling_and_deactivating_silence_or_stop_the_source()
    {
        source.Clip = Constant(0.5f, 10f);
        source.Loop = true;
        source.Play();
        var buffer = new float[2];

        source.Mute = true;
        engine.Audio.Read(buffer, 100);
        Assert.Equal(0f, buffer[0]);
        Assert.True(source.IsPlaying);

        source.Mute = false;
        source.Enabled = false;
        Assert.False(source.IsPlaying);

        // Started again so that deactivating the object has a playing source to stop.
        source.Enabled = true;
        source.Play();
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Snapshots_fade_group_volumes_in_real_time()
    {
        var music = engine.Audio.CreateGroup("Music");
        var quiet = engine.Audio.CreateSnapshot("Quiet").SetVolume(music, 0f);
        var loud = engine.Audio.CreateSnapshot("Loud").SetVolume(music, 1f);

        quiet.TransitionTo(1f);
        // Game time is frozen, yet the fade must go on: five ticks of 0.1 s take the volume half
        // way from 1 to 0.
        engine.Time.TimeScale = 0f;
        Ticks(5);
        Assert.Equal(0.5f, music.Volume, 0.001f);
        Ticks(5);
        Assert.Equal(0f, music.Volume, 0.001f);
        Assert.Same(quiet, engine.Audio.CurrentSnapshot);

        // A transition of zero length takes effect at once, without a tick.
        loud.TransitionTo(0f);
        Assert.Equal(1f, music.Volume);
    }

    /// <summary>
    /// Half is 20 × log10(0.5) = -6.0206 dB. Zero has no logarithm, so silence is held at -80 dB,
    /// which converts back to 10^(-80 / 20) = 0.0001; hence the floor in the second comparison.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0f, -80f)]
    public void Decibel_conversions(float linear, float decibels)
    {
        Assert.Equal(decibels, Decibels.FromLinear(linear), 0.001f);
        Assert.Equal(Math.Max(linear, 0.0001f), Decibels.ToLinear(decibels), 0.0001f);
    }

    /// <summary>
    /// The balance only lowers the far side: at 360, the middle, both speakers get the full level,
    /// and at 0 or 720 one of them is silent.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(360f, 1f, 1f)]
    [InlineData(720f, 0f, 1f)]
    public void A_source_following_its_position_is_balanced_between_the_speakers(float x, float left, float right)
    {
        source.PanFollowsPosition = true;
        source.Transform.Position = new System.Numerics.Vector2(x, 640f);
        source.Clip = Constant(0.5f, 1f);
        source.Play();

        var buffer = new float[2];
        engine.Audio.Read(buffer, 100);

        Assert.Equal(0.5f * left, buffer[0], 0.0001f);
        Assert.Equal(0.5f * right, buffer[1], 0.0001f);
    }
}
