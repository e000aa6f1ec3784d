using Inkbrawl.Engine;

namespace Inkbrawl.Audio.Sfx;

/// <summary>One sound effect as data: its clip, output group and volume.</summary>
[Serializable]
public sealed class SfxDescriptor
{
    public AudioClip? m_AudioClip;
    public AudioMixerGroup? m_AudioMixerGroup;
    public float m_Volume = 1f;

    public AudioClip? audioClip => m_AudioClip;
    public AudioMixerGroup? audioMixerGroup => m_AudioMixerGroup;
    public float volume => Math.Clamp(m_Volume, 0f, 1f);
}
