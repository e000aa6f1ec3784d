using Inkbrawl.Engine;

namespace Corvane;

/// <summary>Bends its own source's pitch towards the engine's time scale each frame; with no influence it leaves the pitch alone.</summary>
public sealed class AudioSourceTimeScale : Component
{
    public float m_TimeScaleInfluence = 1f;
    private AudioSource? m_AudioSource;
    public float m_OriginalPitch = 1f;

    public AudioSource? audioSource => m_AudioSource ??= GetComponent<AudioSource>();

    protected override void Awake()
    {
        if (audioSource is { } source)
        {
            m_OriginalPitch = source.Pitch;
        }
    }

    protected override void Update()
    {
        if (m_TimeScaleInfluence > 0f && audioSource is { } source)
        {
            source.Pitch = TimeScaledPitch.Of(m_OriginalPitch, Time.TimeScale, m_TimeScaleInfluence);
        }
    }
}
