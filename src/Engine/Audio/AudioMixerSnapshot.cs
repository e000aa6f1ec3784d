namespace Inkbrawl.Engine;

/// <summary>A named set of group volumes the mixer can fade to.</summary>
public sealed class AudioMixerSnapshot
{
    private readonly Dictionary<AudioMixerGroup, float> volumes = new();

    internal AudioMixerSnapshot(AudioMixer mixer, string name)
    {
        Mixer = mixer;
        Name = name;
    }

    /// <summary>The mixer the snapshot belongs to.</summary>
    public AudioMixer Mixer { get; }
    /// <summary>Name of the snapshot.</summary>
    public string Name { get; }
    /// <summary>Target volume per group; groups not listed keep their volume.</summary>
    public IReadOnlyDictionary<AudioMixerGroup, float> Volumes => volumes;

    /// <summary>Sets a group's linear volume in this snapshot.</summary>
    public AudioMixerSnapshot SetVolume(AudioMixerGroup group, float volume)
    {
        volumes[group] = Math.Clamp(volume, 0f, 1f);
        return this;
    }

    /// <summary>Fades the mixer to this snapshot over real seconds (0 = at once).</summary>
    public void TransitionTo(float seconds) => Mixer.TransitionTo(this, seconds);

    /// <inheritdoc />
    public override string ToString() => $"AudioMixerSnapshot '{Name}'";
}
