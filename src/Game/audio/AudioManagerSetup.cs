using Inkbrawl.Art.Sound;
using Inkbrawl.Engine;

namespace Inkbrawl.Audio;

/// <summary>Puts the audio manager into a scene with its two sources, their output groups and the synthesised clip tables.</summary>
public static class AudioManagerSetup
{
    public const string MusicGroupName = "Music";
    public const string SoundEffectsGroupName = "Effects";

    public static AudioManager AddTo(SceneObject holder)
    {
        AudioManager manager = holder.AddComponent<AudioManager>();
        manager.musicManager = holder.CreateChild("Music").AddComponent<AudioSource>();
        manager.soundEffectsManager = holder.CreateChild("SoundEffects").AddComponent<AudioSource>();
        // The groups outlive the scene in the engine's mixer, so a reloaded scene finds them rather than adding more.
        AudioMixer mixer = holder.Engine.Audio;
        manager.musicGroup = mixer.FindGroup(MusicGroupName) ?? mixer.CreateGroup(MusicGroupName);
        manager.soundEffectsGroup = mixer.FindGroup(SoundEffectsGroupName) ?? mixer.CreateGroup(SoundEffectsGroupName);
        manager.musicManager.OutputGroup = manager.musicGroup;
        manager.soundEffectsManager.OutputGroup = manager.soundEffectsGroup;
        manager.Musics = GameAudioClips.Musics;
        manager.SoundEffects = GameAudioClips.SoundEffects;
        return manager;
    }
}
