/*
 * Covers the queue of mixer snapshots kept by AudioMixerManager and the conversions between linear
 * gain and decibels. The queue tests add snapshots with a fade time and a priority, then check
 * that the head of the queue is what the mixer shows as entries come and go.
 */
using Inkbrawl.Audio.Mixer;
using Inkbrawl.Engine;

namespace Inkbrawl.Game.Tests.Audio;

public class AudioMixerManagerTests
{
    [Fact]
    public void The_lowest_priority_is_shown_first_added_among_equals_and_removal_falls_back_in_order()
    {
        using var rig = new AudioRig();
        AudioMixer mixer = rig.Engine.Audio;
        AudioMixerSnapshot menu = mixer.CreateSnapshot("menu");
        AudioMixerSnapshot pause = mixer.CreateSnapshot("pause");
        AudioMixerSnapshot duck = mixer.CreateSnapshot("duck");

        // The second argument is the fade time and the third the priority. With no fade, the mixer
        // shows the new head at once.
        AudioMixerManager.SetSnapshotMain(menu, 0, 2);
        Assert.Same(menu, mixer.CurrentSnapshot);
        AudioMixerManager.SetSnapshotMain(pause, 0, 1);
        AudioMixerManager.SetSnapshotMain(duck, 0, 1);
        // Priority 0 would put this entry at the head, so the checks below show that a null
        // snapshot is not queued.
        AudioMixerManager.SetSnapshotMain(null, 0, 0);

        // Pause and duck share priority 1 and both go ahead of menu at 2; pause leads because it
        // was added first.
        Assert.Same(pause, AudioMixerManager.currentSnapshotMain);
        Assert.Same(pause, mixer.CurrentSnapshot);

        AudioMixerManager.RemoveMain(pause);
        Assert.Same(duck, AudioMixerManager.currentSnapshotMain);
        Assert.Same(duck, mixer.CurrentSnapshot);

        AudioMixerManager.RemoveMain(duck);
        Assert.Same(menu, mixer.CurrentSnapshot);

        AudioMixerManager.ClearMain();
        // Clearing empties the queue but doesn't touch the mixer, which stays on the last snapshot
        // it was given.
        Assert.Null(AudioMixerManager.currentSnapshotMain);
        Assert.Same(menu, mixer.CurrentSnapshot);
    }

    [Fact]
    public void Removing_a_snapshot_queued_twice_takes_only_its_first_record()
    {
        using var rig = new AudioRig();
        AudioMixerSnapshot duck = rig.Engine.Audio.CreateSnapshot("duck");
        AudioMixerSnapshot calm = rig.Engine.Audio.CreateSnapshot("calm");
        // By priority the queue is duck (1), calm (2), duck (3). Removing duck once leaves calm
        // and then duck; if both records went, nothing would be left after calm.
        AudioMixerManager.SetSnapshotMain(duck, 0, 1);
        AudioMixerManager.SetSnapshotMain(duck, 0, 3);
        AudioMixerManager.SetSnapshotMain(calm, 0, 2);

        AudioMixerManager.RemoveMain(duck);
        Assert.Same(calm, AudioMixerManager.currentSnapshotMain);
        AudioMixerManager.RemoveMain(calm);
        Assert.Same(duck, AudioMixerManager.currentSnapshotMain);
    }

    [Fact]
    public void The_head_snapshot_is_faded_to_over_its_fade_time()
    {
        using var rig = new AudioRig();
        AudioMixerGroup music = rig.Engine.Audio.CreateGroup("Music");
        AudioMixerSnapshot quiet = rig.Engine.Audio.CreateSnapshot("quiet").SetVolume(music, 0f);

        AudioMixerManager.SetSnapshotMain(quiet, 1f, 0);
        rig.RunFor(0.5);
        // Halfway through a fade of one second from 1 to 0. The tolerance of 0.02 allows for a
        // step or two of 0.01 seconds.
        Assert.Equal(0.5f, music.Volume, 0.02f);
        rig.RunFor(0.6);
        // 1.1 seconds have passed, and the volume must rest exactly at the target, not beyond it.
        Assert.Equal(0f, music.Volume);
    }

    /// <summary>
    /// Decibels are 20 * log10(gain), so 0.5 gives -6.0206. The result is held between -80 and 0:
    /// zero and negative gains, which have no logarithm, give -80, and gains above 1 give 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0f, -80f)]
    [InlineData(0.0001f, -80f)]
    [InlineData(2f, 0f)]
    [InlineData(-1f, -80f)]
    public void Linear_gain_to_decibels(float linear, float decibels) =>
        Assert.Equal(decibels, AudioUtils.LinearToDecibel(linear), 0.001f);

    /// <summary>
    /// Gain is 10^(dB / 20), held between 0.0001 and 1. Silence therefore doesn't survive the round
    /// trip: a gain of 0 becomes -80 dB, which comes back as 0.0001.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-80f, 0.0001f)]
    [InlineData(-200f, 0.0001f)]
    [InlineData(6f, 1f)]
    public void Decibels_to_linear_gain(float decibels, float linear) =>
        Assert.Equal(linear, AudioUtils.DecibelToLinear(decibels), 0.00001f);
}
