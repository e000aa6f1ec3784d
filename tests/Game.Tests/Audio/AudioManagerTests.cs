/*
 * Drives AudioManager on a headless engine and checks what is heard through its music source and
 * the engine's count of playing sounds. Most tests use a manager wired by AudioManagerSetup; one
 * uses a bare component to show that missing sources are tolerated. The last test walks the clip
 * tables by reflection.
 */
using Inkbrawl.Audio;
using Inkbrawl.Engine;

namespace Inkbrawl.Game.Tests.Audio;

public class AudioManagerTests
{
    [Fact]
    public void Playing_the_track_already_playing_starts_it_again_from_the_beginning()
    {
        using var rig = new AudioRig();
        AudioManager audio = AudioManagerSetup.AddTo(rig.Engine.CreateObject("Audio"));
        AudioClip track = AudioRig.Clip("track", 5);

        audio.PlayMusic(track);
        // Two seconds into a five-second clip. If the second PlayMusic let the track run on, the
        // playback time would be about 2 instead of close to 0.
        rig.RunFor(2);
        audio.PlayMusic(track);

        Assert.True(audio.IsMusicPlaying());
        Assert.True(audio.musicManager!.Loop);
        Assert.InRange(audio.musicManager.PlaybackTime, 0, 0.05);
    }

    [Fact]
    public void Music_switched_off_is_silent_until_a_screen_plays_it_again()
    {
        using var rig = new AudioRig();
        AudioManager audio = AudioManagerSetup.AddTo(rig.Engine.CreateObject("Audio"));
        audio.PlayMusic(audio.Musics.mainMusic);
        rig.RunFor(0.1);

        // Switching music off and straight on again must not bring the track back. A caller that
        // wants music after the switch has to call PlayMusic again.
        audio.EnableMusic(false);
        audio.EnableMusic(true);
        rig.RunFor(0.1);
        Assert.False(audio.IsMusicPlaying());

        audio.PlayMusic(audio.Musics.mainMusic);
        // Checked with no tick in between, so playing takes effect within the call.
        Assert.True(audio.IsMusicPlaying());
    }

    [Fact]
    public void Effects_overlap_and_a_switched_off_effect_source_plays_nothing()
    {
        using var rig = new AudioRig();
        AudioManager audio = AudioManagerSetup.AddTo(rig.Engine.CreateObject("Audio"));
        // Counts are compared with this starting value, so sounds that are already playing don't
        // disturb the result.
        int before = rig.Engine.Audio.PlayingCount;

        audio.PlaySoundEffects(audio.SoundEffects.normalAttackPunch1);
        audio.PlaySoundEffects(audio.SoundEffects.normalAttackKick1);
        // The second effect must not cut off the first, so both count at the same time.
        Assert.Equal(before + 2, rig.Engine.Audio.PlayingCount);

        // Stopping first clears the two effects above. The count can then return to its starting
        // value only if the third effect, sent to the switched-off source, adds nothing.
        audio.StopSoundEffects();
        audio.EnableSoundEffects(false);
        audio.PlaySoundEffects(audio.SoundEffects.aura);
        Assert.Equal(before, rig.Engine.Audio.PlayingCount);
    }

    [Fact]
    public void Without_sources_or_clips_every_operation_does_nothing()
    {
        using var rig = new AudioRig();
        // Added without AudioManagerSetup, so it has no sources. None of the calls below may
        // throw.
        AudioManager bare = rig.Engine.CreateObject("Bare").AddComponent<AudioManager>();
        AudioManager wired = AudioManagerSetup.AddTo(rig.Engine.CreateObject("Wired"));

        bare.PlayMusic(AudioRig.Clip("track", 1));
        bare.PauseMusic();
        bare.UnpauseMusic();
        bare.StopMusic();
        bare.PlaySoundEffects(AudioRig.Clip("fx", 1));
        bare.EnableMusic(true);
        // The opposite case: the sources are there but the clip is null.
        wired.PlayMusic(null);

        Assert.False(bare.IsMusicPlaying());
        Assert.False(wired.IsMusicPlaying());
    }

    [Fact]
    public void Every_table_entry_has_its_clip()
    {
        using var rig = new AudioRig();
        AudioManager audio = AudioManagerSetup.AddTo(rig.Engine.CreateObject("Audio"));

        object[] tables = [audio.Musics, audio.SoundEffects];
        // Reads the public fields of both tables, so a new field is covered without a change here.
        // A field is reported when it holds no clip or a clip with another name: normalAttackKick1
        // must hold the clip called normalAttackKick1.
        var missing = tables
            .SelectMany(table => table.GetType().GetFields().Select(field => (field.Name, Clip: field.GetValue(table))))
            .Where(entry => entry.Clip is not AudioClip clip || clip.Name != entry.Name)
            .Select(entry => entry.Name);

        Assert.Empty(missing);
    }
}
