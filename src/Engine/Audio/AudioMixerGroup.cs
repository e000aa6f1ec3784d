namespace Inkbrawl.Engine;

/// <summary>A bus of the mixer with its own volume, nested under a parent bus.</summary>
public sealed class AudioMixerGroup
{
    private volatile float volume = 1f;

    internal AudioMixerGroup(string name, AudioMixerGroup? parent)
    {
        Name = name;
        Parent = parent;
    }

    /// <summary>Name of the group.</summary>
    public string Name { get; }
    /// <summary>The enclosing group, or null for the master.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>Linear gain, 0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The gain in decibels (-80 is silence).</summary>
    public float VolumeDecibels
    {
        get => Decibels.FromLinear(Volume);
        set => Volume = Decibels.ToLinear(value);
    }

    /// <summary>Silences the group and everything routed to it.</summary>
    public bool Mute { get; set; }

    /// <summary>Product of the gains from this group up to the master.</summary>
    public float EffectiveVolume
    {
        get
        {
            var v = 1f;
            for (var g = this; g != null; g = g.Parent)
            {
                if (g.Mute) return 0f;
                v *= g.Volume;
            }
            return v;
        }
    }

    /// <inheritdoc />
    public override string ToString() => $"AudioMixerGroup '{Name}'";
}
