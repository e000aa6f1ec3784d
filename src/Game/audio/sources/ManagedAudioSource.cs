namespace Inkbrawl.Audio.Sources;

/// <summary>An audio source whose pitch <see cref="AudioSourceManager"/> bends towards the engine's time scale while enabled.</summary>
public sealed class ManagedAudioSource : TimeScaledSource
{
    public float originalPitch => m_OriginalPitch;

    public float timeScaleInfluence
    {
        get => m_TimeScaleInfluence;
        set => m_TimeScaleInfluence = value;
    }

    protected override void OnEnable() => AudioSourceManager.RegisterAudioSourceMain(this);

    protected override void OnDisable() => AudioSourceManager.UnregisterAudioSourceMain(this);
}
