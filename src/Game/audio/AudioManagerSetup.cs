using Inkbrawl.Art.Sound;
using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>Puts the audio manager into a scene with its two sources and the synthesised clip tables.</summary>
public static class AudioManagerSetup
{
    public static AudioManager AddTo(SceneObject holder)
    {
        AudioManager manager = holder.AddComponent<AudioManager>();
        manager.musicManager = holder.CreateChild("Music").AddComponent<AudioSource>();
        manager.soundEffectsManager = holder.CreateChild("SoundEffects").AddComponent<AudioSource>();
        manager.Musics = GameAudioClips.Musics;
        manager.SoundEffects = GameAudioClips.SoundEffects;
        return manager;
    }
}
