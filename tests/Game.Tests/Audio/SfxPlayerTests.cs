/*
 * Checks sound effects from the pooled SfxPlayer up to the components that trigger them. Tests
 * build an AudioRig, play clips through SfxPlayer, SfxEffect or AudioEffect, and advance time with
 * RunFor so that clips end and their sources come free. Pool tests compare the player's own counts
 * with those of the audio engine, while the mixing test reads rendered samples. Sources are found
 * by searching the engine for the one that holds the clip or is playing.
 */
using System.Numerics;
using Inkbrawl.Audio;
using Inkbrawl.Audio.Sfx;
using Inkbrawl.Engine;

namespace Inkbrawl.Game.Tests.Audio;

public class SfxPlayerTests
{
    [Fact]
    public void The_129th_effect_is_dropped_while_128_play_and_the_next_one_plays_once_a_source_is_free()
    {
        using var rig = new AudioRig();
        SfxPlayer player = SfxPlayer.Instance!;
        AudioClip shortClip = AudioRig.Clip("short", 0.5f);
        AudioClip longClip = AudioRig.Clip("long", 5);

        player.Play(shortClip);
        // Starts at 1 because the short clip already holds a source: 1 short and 127 long clips
        // fill all 128.
        for (int i = 1; i < SfxPlayer.maxAudioSources; i++) player.Play(longClip);
        // This call finds no free source. The counts below stay at 128, so the effect is neither
        // queued nor given an extra source.
        player.Play(longClip);

        Assert.Equal(SfxPlayer.maxAudioSources, player.playingCount);
        Assert.Equal(SfxPlayer.maxAudioSources, rig.Engine.Audio.PlayingCount);
        Assert.Equal(0, player.idleSourceCount);

        // After 0.6 s only the 0.5 s clip has ended; the 5 s clips still hold the other 127
        // sources.
        rig.RunFor(0.6);
        Assert.Equal(1, player.idleSourceCount);
        player.Play(longClip);
        Assert.Equal(SfxPlayer.maxAudioSources, rig.Engine.Audio.PlayingCount);
    }

    [Fact]
    public void A_finished_effect_returns_its_source_silent_empty_at_the_origin_and_it_is_the_next_one_taken()
    {
        using var rig = new AudioRig();
        SfxPlayer player = SfxPlayer.Instance!;
        AudioMixerGroup effects = rig.Engine.Audio.CreateGroup("Effects");
        AudioClip clip = AudioRig.Clip("hit", 0.2f);

        player.Play(clip, effects, 0.8f, 1.5f, new Vector2(600, 300), 0);
        // Keeps hold of the source while it can still be found by its clip, because returning it
        // to the pool clears the clip.
        AudioSource used = rig.Engine.FindObjectsOfType<AudioSource>().Single(s => s.Clip == clip);
        Assert.Equal(new Vector2(600, 300), used.Transform.Position);
        Assert.Equal((0.8f, 1.5f, effects), (used.Volume, used.Pitch, used.OutputGroup));
        Assert.True(used.Pan > 0.6f, "an effect on the right of the screen is heard on the right");

        rig.RunFor(0.3);

        Assert.Equal(0, player.playingCount);
        Assert.Equal(SfxPlayer.maxAudioSources, player.idleSourceCount);
        Assert.False(used.SceneObject.ActiveSelf);
        // A returned source must carry nothing over from its last effect, or the next one could
        // start with the wrong place, group or volume.
        Assert.Equal((0f, null, null, Vector2.Zero), (used.Volume, used.Clip, used.OutputGroup, used.Transform.Position));

        // All 128 sources are idle here, yet the one just returned must be chosen, so the pool
        // hands out its latest return first.
        player.Play(clip);
        Assert.True(used.IsPlaying);
    }

    [Fact]
    public void A_descriptor_plays_at_its_clamped_volume_and_missing_clips_play_nothing()
    {
        using var rig = new AudioRig();
        SfxPlayer player = SfxPlayer.Instance!;

        // The volume of 3 is clamped to 1. The three calls after it have no clip, through an empty
        // descriptor, a null descriptor and a null clip, and must leave the playing count at 1.
        SfxPlayer.PlayMain(new SfxDescriptor { m_AudioClip = AudioRig.Clip("loud", 1), m_Volume = 3f });
        SfxPlayer.PlayMain(new SfxDescriptor());
        SfxPlayer.PlayMain((SfxDescriptor?)null);
        player.Play((AudioClip?)null);

        Assert.Equal(1, player.playingCount);
        Assert.Equal(1f, rig.Engine.FindObjectsOfType<AudioSource>().Single(s => s.IsPlaying).Volume);
    }

    [Fact]
    public void Effects_routed_to_the_effects_group_follow_its_volume_and_the_sound_switch()
    {
        using var rig = new AudioRig();
        AudioManager audio = AudioManagerSetup.AddTo(rig.Engine.CreateObject("Audio"));
        // A constant level of 0.5 makes each sample read equal 0.5 times the gain of the group,
        // whatever the position in the clip.
        var tone = new AudioClip("tone", Enumerable.Repeat(0.5f, 100).ToArray(), 100, 1);
        SfxPlayer.PlayMain(tone, audio.soundEffectsGroup);
        var buffer = new float[2];

        rig.Engine.Audio.Read(buffer, 100);
        Assert.Equal(0.5f, buffer[0], 0.0001f);

        audio.SetSoundEffectsVolume(0.5f);
        // With the group at 0.5 the expected sample is 0.5 × 0.5 = 0.25. Switching effects off
        // gives 0 and switching them on gives 0.25 again, so the switch must not overwrite the
        // stored volume.
        rig.Engine.Audio.Read(buffer, 100);
        Assert.Equal(0.25f, buffer[0], 0.0001f);

        audio.EnableSoundEffects(false);
        rig.Engine.Audio.Read(buffer, 100);
        Assert.Equal(0f, buffer[0]);

        audio.EnableSoundEffects(true);
        rig.Engine.Audio.Read(buffer, 100);
        Assert.Equal(0.25f, buffer[0], 0.0001f);
    }

    [Fact]
    public void An_sfx_effect_draws_clip_volume_and_pitch_within_its_bounds_and_finishes_at_once()
    {
        using var rig = new AudioRig();
        SfxEffect effect = rig.Engine.CreateObject("Effect").AddComponent<SfxEffect>();
        AudioClip[] clips = [AudioRig.Clip("a", 1), AudioRig.Clip("b", 1)];
        effect.clips = clips;
        (effect.minVolume, effect.maxVolume, effect.minPitch, effect.maxPitch) = (0.2f, 0.6f, 0.5f, 2f);
        // A draw of 1 is the top of the range: volume and pitch must land on their maximums, and
        // the clip choice on the last clip, not one past the end.
        effect.random = () => 1f;
        int completed = 0;

        effect.Play(() => completed++);

        AudioSource source = rig.Engine.FindObjectsOfType<AudioSource>().Single(s => s.IsPlaying);
        Assert.Equal((clips[1], 0.6f, 2f), (source.Clip, source.Volume, source.Pitch));
        // No time has been run since Play, so the callback came within the call itself, while the
        // source was still sounding.
        Assert.Equal(1, completed);
        Assert.False(effect.bPlaying);
    }

    [Fact]
    public void An_audio_effect_finishes_when_its_sound_ends_and_stopping_it_skips_the_callback()
    {
        using var rig = new AudioRig();
        SceneObject holder = rig.Engine.CreateObject("Effect");
        AudioSource source = holder.CreateChild("Speaker").AddComponent<AudioSource>();
        // Set on purpose so that the last assertion can show the effect turns it off.
        source.PlayOnAwake = true;
        AudioEffect effect = holder.AddComponent<AudioEffect>();
        effect.clips = [AudioRig.Clip("whoosh", 0.3f)];
        int completed = 0;

        effect.Play(() => completed++);
        // The 0.3 s clip is still sounding at 0.2 s and over at 0.4 s, so the two runs fall on
        // either side of its end.
        rig.RunFor(0.2);
        Assert.True(effect.bPlaying);
        rig.RunFor(0.2);
        Assert.Equal(1, completed);
        Assert.Null(source.Clip);

        effect.Play(() => completed++);
        effect.Stop();
        // Runs past the clip's full length, so a callback that Stop had only delayed would show up
        // as a count of 2.
        rig.RunFor(0.5);
        Assert.Equal(1, completed);
        Assert.False(source.IsPlaying);
        Assert.False(source.PlayOnAwake);
    }
}
