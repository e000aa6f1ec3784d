using Inkbrawl.Engine;

namespace Corvane;

/// <summary>An audio source whose pitch <see cref="AudioSourceManager"/> bends towards the engine's time scale while enabled.</summary>
public sealed class ManagedAudioSource : Component
{
    public float m_TimeScaleInfluence = 1f;
    private AudioSource? m_AudioSource;
    public float m_OriginalPitch = 1f;

    public AudioSource? audioSource => m_AudioSource ??= GetComponent<AudioSource>();

    public float originalPitch => m_OriginalPitch;

    public float timeScaleInfluence
    {
        get => m_TimeScaleInfluence;
        set => m_TimeScaleInfluence = value;
    }

    protected override void Awake()
    {
        if (audioSource is { } source)
        {
            m_OriginalPitch = source.Pitch;
        }
    }

    protected override void OnEnable() => AudioSourceManager.RegisterAudioSourceMain(this);

    protected override void OnDisable() => AudioSourceManager.UnregisterAudioSourceMain(this);
}
