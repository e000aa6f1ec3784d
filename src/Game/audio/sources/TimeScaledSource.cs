using Inkbrawl.Engine;

namespace Inkbrawl.Audio.Sources;

/// <summary>What both kinds of time-scaled source keep: how far the time scale bends the pitch, the source, and its pitch at creation.</summary>
public abstract class TimeScaledSource : Component
{
    public float m_TimeScaleInfluence = 1f;
    private AudioSource? m_AudioSource;
    public float m_OriginalPitch = 1f;

    /// <summary>The source on the same object, looked up on first use.</summary>
    public AudioSource? audioSource => m_AudioSource ??= GetComponent<AudioSource>();

    protected override void Awake()
    {
        if (audioSource is { } source)
        {
            m_OriginalPitch = source.Pitch;
        }
    }
}
