/*
 * Drives the running game's MusicPlayer through playlists, fades and calls without an instance.
 * Tests that need sound first create an AudioRig, then take MusicPlayer.Instance, give it a
 * playlist where one is needed, and move time on with RunFor. Results are read from the player
 * itself and from the AudioSource on its scene object, since the two can differ during a pause.
 */
using Inkbrawl.Audio;
using Inkbrawl.Engine;
using Inkbrawl.Framework;

namespace Inkbrawl.Game.Tests.Audio;

public class MusicPlayerTests
{
    [Fact]
    public void A_playlist_started_at_a_random_track_plays_on_in_order_and_wraps_round()
    {
        using var rig = new AudioRig();
        AudioClip[] tracks = [AudioRig.Clip("t0", 0.5f), AudioRig.Clip("t1", 0.5f), AudioRig.Clip("t2", 0.5f)];
        MusicPlayer player = MusicPlayer.Instance!;
        // Pins the random start to index 2, the last track, so the very next step has to wrap
        // round.
        player.randomIndex = _ => 2;
        player.SetPlaylist(new MusicPlaylist { m_Tracks = tracks });
        AudioSource source = player.SceneObject.GetComponent<AudioSource>()!;

        player.Play();
        var heard = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            // Each pass lasts 0.55 s against tracks of 0.5 s, so the clip is read near 0.05, 0.60,
            // 1.15 and 1.70 s, once inside each of four successive tracks.
            rig.RunFor(0.05);
            heard.Add(source.Clip!.Name);
            rig.RunFor(0.5);
        }

        Assert.Equal(["t2", "t0", "t1", "t2"], heard);
        Assert.False(source.Loop);
    }

    [Fact]
    public void Fading_to_silence_pauses_the_player_and_a_fade_back_up_resumes_it()
    {
        using var rig = new AudioRig();
        MusicPlayer player = MusicPlayer.Instance!;
        player.SetPlaylist(new MusicPlaylist { m_Tracks = [AudioRig.Clip("only", 30)] });
        player.Play();
        rig.RunFor(0.1);
        int callbacks = 0;

        player.FadeTo(0, 2, () => callbacks++);
        rig.RunFor(1);
        Assert.InRange(player.volume, 0.4f, 0.6f);
        // The two runs add up to 2.1 s, just past the 2 s fade, so the end volume and the single
        // callback are both due.
        rig.RunFor(1.1);
        Assert.Equal(0f, player.volume);
        Assert.Equal(1, callbacks);
        // The player still counts as playing while its source is paused, which is what lets the
        // later fade resume it without another Play.
        Assert.True(player.isPlaying);
        Assert.False(player.SceneObject.GetComponent<AudioSource>()!.IsPlaying);

        player.FadeTo(1, 2);
        rig.RunFor(0.05);
        Assert.True(player.SceneObject.GetComponent<AudioSource>()!.IsPlaying);
        rig.RunFor(2);
        Assert.Equal(1f, player.volume);
    }

    [Fact]
    public void A_fade_stopped_by_a_new_volume_keeps_its_callback_unrun_and_a_zero_time_fade_lands_at_once()
    {
        using var rig = new AudioRig();
        MusicPlayer player = MusicPlayer.Instance!;
        bool called = false;

        player.FadeTo(0.2f, 3, () => called = true);
        rig.RunFor(0.5);
        // Setting a volume 0.5 s into the 3 s fade cancels it; the next run lasts long enough for
        // the old fade to have ended and called back.
        player.SetVolume(0.8f);
        rig.RunFor(3);
        Assert.False(called);
        Assert.Equal(0.8f, player.volume);

        player.FadeTo(0.3f, 0, () => called = true);
        Assert.Equal(0.3f, player.volume);
        Assert.True(called);
    }

    [Fact]
    public void Without_an_instance_the_forwarders_answer_nothing()
    {
        // Unbinding the engine leaves no instance to forward to, so the static members must answer
        // false and 0, and PlayMain must return without throwing.
        ActiveEngine.Bind(null);

        Assert.False(MusicPlayer.isPlayingMain);
        Assert.Equal(0f, MusicPlayer.volumeMain);
        MusicPlayer.PlayMain();
    }
}
