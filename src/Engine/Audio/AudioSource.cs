namespace Inkbrawl.Engine;

/// <summary>Plays clips through the engine's mixer: one clip of its own (play, pause, stop, loop) plus overlapping one-shots.</summary>
/// <remarks>Disabling or destroying the source, or deactivating its object, stops everything it plays.</remarks>
public sealed class AudioSource : Component
{
    private readonly Voice voice = new();
    private float volume = 1f;
    private bool mute;

    /// <summary>Creates a source.</summary>
    public AudioSource() => voice.Owner = this;

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }
    /// <summary>Start the clip over when it ends.</summary>
    public bool Loop { get; set; }
    /// <summary>Play the clip as soon as the source is enabled.</summary>
    public bool PlayOnAwake { get; set; }
    /// <summary>Speed and pitch factor (1 = normal; 0 holds the sound).</summary>
    public float Pitch { get; set; } = 1f;
    /// <summary>Group the source plays into; null is the master.</summary>
    public AudioMixerGroup? OutputGroup { get; set; }

    /// <summary>Stereo balance from -1 (left speaker only) through 0 (both, unchanged) to 1 (right only).</summary>
    public float Pan
    {
        get => MixPan;
        set => MixPan = Math.Clamp(float.IsNaN(value) ? 0f : value, -1f, 1f);
    }

    /// <summary>When set, <see cref="Pan"/> follows the object's horizontal place on the design surface every frame.</summary>
    public bool PanFollowsPosition { get; set; }

    /// <summary>Linear gain, 0..1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            Refresh();
        }
    }

    /// <summary>Silences the source while it keeps playing.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            Refresh();
        }
    }

    /// <summary>Whether its own clip is playing (not paused, not ended).</summary>
    public bool IsPlaying => IsAttached && Mixer.IsPlaying(voice);

    /// <summary>Whether its own clip is paused.</summary>
    public bool IsPaused => IsAttached && Mixer.IsPaused(voice);

    /// <summary>Play position of its own clip in seconds.</summary>
    public float PlaybackTime
    {
        get => Clip == null ? 0f : (float)(Mixer.PositionOf(voice) / Clip.SampleRate);
        set
        {
            if (Clip != null) Mixer.Seek(voice, Math.Clamp(value, 0f, Clip.Length) * Clip.SampleRate);
        }
    }

    // Read by the audio thread: the gain the source contributes and its stereo balance.
    internal volatile float MixVolume;
    internal volatile float MixPan;

    private AudioMixer Mixer => Engine.Audio;

    /// <summary>Plays the clip from the start; does nothing without a clip or while inactive.</summary>
    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled) return;
        FollowPosition();
        Mixer.Start(voice, Clip);
    }

    /// <summary>The balance for a horizontal place on the design surface: -1 at its left edge, 1 at its right.</summary>
    public static float PanAt(float designX) => Math.Clamp(designX / EngineSettings.DesignWidth * 2f - 1f, -1f, 1f);

    /// <summary>Plays a clip once, over whatever is already playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        Mixer.StartOneShot(this, clip, Math.Max(0f, volumeScale));
    }

    /// <summary>Stops its clip and its one-shots.</summary>
    public void Stop() => Mixer.StopAll(this);

    /// <summary>Holds everything it plays where it is.</summary>
    public void Pause() => Mixer.SetPaused(this, true);

    /// <summary>Resumes after <see cref="Pause"/>.</summary>
    public void UnPause() => Mixer.SetPaused(this, false);

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        Refresh();
        if (PlayOnAwake) Play();
    }

    /// <inheritdoc />
    protected internal override void LateUpdate() => FollowPosition();

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        Refresh();
        Stop();
    }

    private void FollowPosition()
    {
        if (PanFollowsPosition) Pan = PanAt(Transform.Position.X);
    }

    private void Refresh() => MixVolume = mute || !IsActiveAndEnabled ? 0f : volume;
}
