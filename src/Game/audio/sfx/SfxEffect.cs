using Inkbrawl.Engine;
using Inkbrawl.Framework.Effects;

namespace Inkbrawl.Audio.Sfx;

/// <summary>An effect that plays one of its clips at random through <see cref="SfxPlayer"/> and finishes at once.</summary>
public sealed class SfxEffect : BaseEffect
{
    public AudioClip[] clips = [];
    public AudioMixerGroup? audioMixerGroup;
    public float minVolume = 1f;
    public float maxVolume = 1f;
    public float minPitch = 1f;
    public float maxPitch = 1f;

    /// <summary>Draws a value in [0, 1], both ends included; tests replace it to fix the draw.</summary>
    public Func<float> random = () => Random.Shared.Next(Steps + 1) / (float)Steps;

    private const int Steps = 1 << 24;

    protected override void OnPlay()
    {
        if (clips.Length > 0)
        {
            AudioClip clip = clips[Math.Min((int)(random() * clips.Length), clips.Length - 1)];
            float volume = minVolume + (maxVolume - minVolume) * random();
            float pitch = minPitch + (maxPitch - minPitch) * random();
            SfxPlayer.PlayMain(clip, audioMixerGroup, volume, pitch);
        }
        Finish();
    }
}
