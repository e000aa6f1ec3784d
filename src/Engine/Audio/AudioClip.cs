namespace Inkbrawl.Engine;

/// <summary>A sound as PCM float samples (interleaved when stereo), -1..1.</summary>
public sealed class AudioClip
{
    /// <summary>Wraps samples; the array is used as is, not copied.</summary>
    public AudioClip(string name, float[] samples, int sampleRate, int channels)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "Clips are mono or stereo.");
        if (samples.Length % channels != 0) throw new ArgumentException("The sample count must be a multiple of the channel count.", nameof(samples));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>
    /// A clip whose samples are still being written, by <paramref name="fill"/> on a worker thread: it plays silent
    /// until the samples are complete, so a half-written sound is never heard.
    /// </summary>
    public static AudioClip Filled(string name, int frames, int sampleRate, int channels, Action<float[]> fill)
    {
        ArgumentNullException.ThrowIfNull(fill);
        var clip = new AudioClip(name, new float[frames * channels], sampleRate, channels) { ready = false };
        Task.Run(() =>
        {
            fill(clip.Samples);
            Volatile.Write(ref clip.ready, true);
        });
        return clip;
    }

    bool ready = true;

    /// <summary>False while the samples are still being written; the clip plays silent until then.</summary>
    public bool Ready => Volatile.Read(ref ready);

    /// <summary>Name, for look-ups and debugging.</summary>
    public string Name { get; }
    /// <summary>The samples, interleaved per frame.</summary>
    public float[] Samples { get; }
    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }
    /// <summary>1 (mono) or 2 (stereo).</summary>
    public int Channels { get; }
    /// <summary>Number of frames (samples per channel).</summary>
    public int Frames => Samples.Length / Channels;
    /// <summary>Duration in seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <inheritdoc />
    public override string ToString() => $"AudioClip '{Name}' ({Length:0.###} s)";
}
