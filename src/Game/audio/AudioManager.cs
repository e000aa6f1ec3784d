using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>
/// Music and sound effects of the game: one looping source for music, one for overlapping effects, and the two clip
/// tables. Every operation does nothing when its source is missing.
/// </summary>
public sealed partial class AudioManager : Component
{
    public AudioSource? musicManager;
    public AudioSource? soundEffectsManager;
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
    }

    public void EnableSoundEffects(bool enable)
    {
        if (soundEffectsManager != null) soundEffectsManager.Enabled = enable;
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
