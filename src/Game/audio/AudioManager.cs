using Inkbrawl.Engine;

namespace Inkbrawl.Audio;

/// <summary>
/// Music and sound effects of the game: one looping source for music, one for overlapping effects, and the two clip
/// tables. Each source plays into an output group of its own (music, effects) with its own volume; the settings'
/// switches act on the groups too, so every effect routed to the effects group (the pooled ones included) follows them.
/// Every operation does nothing when its source is missing.
/// </summary>
public sealed partial class AudioManager : Component
{
    public AudioSource? musicManager;
    public AudioSource? soundEffectsManager;
    public AudioMixerGroup? musicGroup;
    public AudioMixerGroup? soundEffectsGroup;
    public GameMusics Musics = new();
    public GameSoundEffects SoundEffects = new();

    protected override void Awake()
    {
        if (musicManager != null) musicManager.Loop = true;
    }

    /// <summary>Switches the music source on or off; a switched-off source makes no sound.</summary>
    public void EnableMusic(bool enable)
    {
        if (musicManager != null) musicManager.Enabled = enable;
        if (musicGroup != null) musicGroup.Mute = !enable;
    }

    public void EnableSoundEffects(bool enable)
    {
        if (soundEffectsManager != null) soundEffectsManager.Enabled = enable;
        if (soundEffectsGroup != null) soundEffectsGroup.Mute = !enable;
    }

    /// <summary>Sets the music group's volume (0..1), the level of every source routed to it.</summary>
    public void SetMusicVolume(float volume)
    {
        if (musicGroup != null) musicGroup.Volume = volume;
    }

    /// <summary>Sets the effects group's volume (0..1), the level of every source routed to it.</summary>
    public void SetSoundEffectsVolume(float volume)
    {
        if (soundEffectsGroup != null) soundEffectsGroup.Volume = volume;
    }

    /// <summary>Starts <paramref name="audioClip"/> looping from its beginning, replacing any other track.</summary>
    public void PlayMusic(AudioClip? audioClip)
    {
        if (musicManager == null) return;
        if (musicManager.IsPlaying && musicManager.Clip != audioClip) musicManager.Stop();
        musicManager.Clip = audioClip;
        musicManager.Loop = true;
        musicManager.Play();
    }

    public void StopMusic()
    {
        if (musicManager != null && musicManager.IsPlaying) musicManager.Stop();
    }

    public bool IsMusicPlaying() => musicManager != null && musicManager.IsPlaying;

    public void PauseMusic()
    {
        if (musicManager != null && musicManager.IsPlaying) musicManager.Pause();
    }

    public void UnpauseMusic()
    {
        if (musicManager != null && !musicManager.IsPlaying) musicManager.UnPause();
    }

    /// <summary>Plays the clip once, over whatever effects are already sounding.</summary>
    public void PlaySoundEffects(AudioClip? audioClip)
    {
        soundEffectsManager?.PlayOneShot(audioClip);
    }

    public void StopSoundEffects()
    {
        if (soundEffectsManager != null && soundEffectsManager.IsPlaying) soundEffectsManager.Stop();
    }
}
