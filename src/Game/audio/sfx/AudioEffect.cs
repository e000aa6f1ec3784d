using Inkbrawl.Engine;
using Inkbrawl.Framework.Effects;

namespace Inkbrawl.Audio.Sfx;

/// <summary>An effect that plays one of its clips at random on its own source and finishes when the sound ends.</summary>
public sealed class AudioEffect : BaseEffect
{
    public AudioClip[] clips = [];
    private AudioSource? m_AudioSource;

    /// <summary>Draws a value in [0, 1); tests replace it to fix the draw.</summary>
    public Func<float> random = () => Random.Shared.NextSingle();

    protected override void Awake()
    {
        m_AudioSource = SceneObject.GetComponentInChildren<AudioSource>(includeInactive: true);
        if (m_AudioSource != null)
        {
            m_AudioSource.PlayOnAwake = false;
        }
    }

    protected override void OnPlay()
    {
        if (m_AudioSource is null || clips.Length == 0)
        {
            Finish();
            return;
        }

        m_AudioSource.Clip = clips[Math.Min((int)(random() * clips.Length), clips.Length - 1)];
        m_AudioSource.Play();
    }

    protected override void OnUpdate()
    {
        if (m_AudioSource is { IsPlaying: false })
        {
            Finish();
        }
    }

    protected override void OnStop()
    {
        if (m_AudioSource is null)
        {
            return;
        }

        m_AudioSource.Stop();
        m_AudioSource.Clip = null;
    }
}
