using Inkbrawl.App;
using Inkbrawl.Audio;
using Inkbrawl.Backend.Session;

namespace Inkbrawl.Menus.Catalog;

/// <summary>The menu pages' music: the main track, started only when music is on and nothing plays yet.</summary>
public static class MainMusic
{
    public static void PlayIfOn()
    {
        if (GameManager.SessionDataManager?.IsMusicVolumeOn() != true || GameManager.AudioManager is not { } audio)
            return;
        audio.EnableMusic(true);
        if (!audio.IsMusicPlaying())
            audio.PlayMusic(audio.Musics.mainMusic);
    }
}
