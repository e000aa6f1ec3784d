/*
 * Checks how audio sources follow the engine's time scale, both when registered with
 * AudioSourceManager and through the standalone AudioSourceTimeScale component. Pitches are
 * adjusted during Tick, so each pitch test sets the time scale, ticks and then reads the source.
 * Managed sources register when their object is enabled, but only if the manager has been
 * initialised by then.
 */
using Inkbrawl.Audio.Sources;
using Inkbrawl.Engine;

namespace Inkbrawl.Game.Tests.Audio;

public class AudioSourcePitchTests
{
    /// <summary>
    /// The pitch moves from its original value to the time scale itself by the influence, which is
    /// held between 0 and 1. An influence of 0.5 takes 1 to 0.75 at time scale 0.5. An influence of
    /// 3 counts as 1 and takes 1.2 to 0.5, not to 1.2 * 0.5 = 0.6.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0.5f, 0.75f)]
    [InlineData(0.5f, 1f, 0f, 0.5f)]
    [InlineData(1f, 1f, 0f, 0f)]
    [InlineData(3f, 1.2f, 0.5f, 0.5f)]
    [InlineData(0f, 1.2f, 0.5f, 1.2f)]
    [InlineData(-1f, 1.2f, 0.5f, 1.2f)]
    public void A_managed_source_bends_its_pitch_towards_the_time_scale(float influence, float originalPitch, float timeScale, float expected)
    {
        using var rig = new AudioRig();
        // Must come before the source is enabled, or the source would not be registered and its
        // pitch would stay as it was.
        AudioSourceManager.InitializeMain();
        ManagedAudioSource managed = ManagedSource(rig, originalPitch, influence);
        rig.Engine.Time.TimeScale = timeScale;

        rig.Engine.Tick(0.01);

        Assert.True(AudioSourceManager.IsAudioSourceRegisteredMain(managed));
        Assert.Equal(expected, managed.audioSource!.Pitch, 0.0001f);
    }

    [Fact]
    public void At_time_scale_0_a_fully_influenced_source_holds_its_sound_and_resumes_with_time()
    {
        using var rig = new AudioRig();
        AudioSourceManager.InitializeMain();
        AudioSource source = ManagedSource(rig, 1f, 1f).audioSource!;
        source.Clip = AudioRig.Clip("hum", 1);
        source.Play();
        rig.RunFor(0.2);

        rig.Engine.Time.TimeScale = 0f;
        // Twice the clip's length passes, yet the source still counts as playing and stays at 0.2
        // seconds, since its pitch is 0.
        rig.RunFor(2);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.2f, source.PlaybackTime, 0.02f);

        rig.Engine.Time.TimeScale = 1f;
        // 0.8 seconds of the clip are left, so one second at normal speed is enough to finish it.
        rig.RunFor(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Registration_needs_an_initialised_manager_and_follows_the_object_being_enabled()
    {
        using var rig = new AudioRig();
        // Enabled while there is no manager, so it goes unregistered, and initialising later
        // doesn't pick it up.
        ManagedAudioSource early = ManagedSource(rig, 1f, 1f);
        Assert.False(AudioSourceManager.IsAudioSourceRegisteredMain(early));

        AudioSourceManager.InitializeMain();
        AudioSourceManager.InitializeMain();
        Assert.True(AudioSourceManager.SafeRegisterAudioSourceMain(early));
        // The safe form refuses a source that is already registered, while the plain form below
        // adds a second record, which makes the count 2.
        Assert.False(AudioSourceManager.SafeRegisterAudioSourceMain(early));
        Assert.True(AudioSourceManager.RegisterAudioSourceMain(early));
        Assert.Equal(2, AudioSourceManager.managedAudioSourceCountMain);

        early.SceneObject.SetActive(false);
        // Disabling the object takes out one record, leaving the other at index 0. Index 1 is then
        // past the end and gives null instead of throwing.
        Assert.Equal(1, AudioSourceManager.managedAudioSourceCountMain);
        Assert.Null(AudioSourceManager.GetManagedAudioSourceByIndexMain(1));

        // This object has no AudioSource beside the component, so registration is refused.
        ManagedAudioSource bare = rig.Engine.CreateObject("NoSource").AddComponent<ManagedAudioSource>();
        Assert.False(AudioSourceManager.RegisterAudioSourceMain(bare));
    }

    [Fact]
    public void A_standalone_time_scale_source_follows_the_time_scale_and_with_no_influence_leaves_the_pitch_alone()
    {
        using var rig = new AudioRig();
        SceneObject holder = rig.Engine.CreateObject("Standalone");
        AudioSource source = holder.AddComponent<AudioSource>();
        AudioSourceTimeScale follower = holder.AddComponent<AudioSourceTimeScale>();
        follower.m_TimeScaleInfluence = 0.5f;
        rig.Engine.Time.TimeScale = 0.5f;

        rig.Engine.Tick(0.01);
        Assert.Equal(0.75f, source.Pitch, 0.0001f);

        // With no influence the component doesn't write the pitch at all, so a value set by other
        // code stays, here 1.3 even though the time scale is still 0.5.
        follower.m_TimeScaleInfluence = 0f;
        source.Pitch = 1.3f;
        rig.Engine.Tick(0.01);
        Assert.Equal(1.3f, source.Pitch);
    }

    private static ManagedAudioSource ManagedSource(AudioRig rig, float originalPitch, float influence)
    {
        SceneObject holder = rig.Engine.CreateObject("Managed");
        // The object stays inactive while it is put together, so that enabling, and the
        // registration that comes with it, happens only once the source, its pitch and the
        // influence are in place.
        holder.SetActive(false);
        holder.AddComponent<AudioSource>().Pitch = originalPitch;
        ManagedAudioSource managed = holder.AddComponent<ManagedAudioSource>();
        managed.timeScaleInfluence = influence;
        holder.SetActive(true);
        return managed;
    }
}
