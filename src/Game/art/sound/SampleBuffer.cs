namespace Inkbrawl.Art.Sound;

/// <summary>
/// A mono float buffer that voices are mixed into. A looping buffer wraps note tails
/// past its end back to its start, so the loop plays on without a seam.
/// </summary>
public sealed class SampleBuffer
{
    public const int DefaultSampleRate = 44100;

    private readonly Noise noise = new(0x1234567u);

    public SampleBuffer(double seconds, bool looping, int sampleRate = DefaultSampleRate)
        : this(new float[FrameCount(seconds, sampleRate)], looping, sampleRate)
    {
    }

    /// <summary>Mixes into <paramref name="samples"/> as they are, so a render can fill a clip's own array.</summary>
    public SampleBuffer(float[] samples, bool looping, int sampleRate = DefaultSampleRate)
    {
        SampleRate = sampleRate;
        Looping = looping;
        Samples = samples;
    }

    /// <summary>Samples a buffer of <paramref name="seconds"/> holds.</summary>
    public static int FrameCount(double seconds, int sampleRate) => Math.Max(1, (int)Math.Round(seconds * sampleRate));

    public int SampleRate { get; }
    public bool Looping { get; }
    public float[] Samples { get; }
    public double Seconds => Samples.Length / (double)SampleRate;

    /// <summary>Mixes <paramref name="voice"/> in, starting at <paramref name="startSeconds"/>.</summary>
    public void Add(double startSeconds, in Voice voice)
    {
        double length = voice.Envelope.Length(voice.Held);
        int count = (int)(length * SampleRate);
        int start = (int)Math.Round(startSeconds * SampleRate);
        double phase = 0;
        double low = 0, highState = 0;
        double lowAlpha = OnePoleAlpha(voice.LowPassHz);
        double highAlpha = OnePoleAlpha(voice.HighPassHz);
        for (int i = 0; i < count; i++)
        {
            double t = i / (double)SampleRate;
            double progress = length <= 0 ? 0 : t / length;
            double hz = voice.StartHz + (voice.EndHz - voice.StartHz) * progress;
            if (voice.Vibrato > 0) hz *= 1 + voice.Vibrato * Math.Sin(2 * Math.PI * 5.5 * t);
            phase += hz / SampleRate;
            phase -= Math.Floor(phase);
            double s = Oscillate(voice.Wave, phase);
            if (lowAlpha > 0) s = low += lowAlpha * (s - low);
            if (highAlpha > 0)
            {
                highState += highAlpha * (s - highState);
                s -= highState;
            }
            s *= voice.Gain * voice.Envelope.GainAt(t, voice.Held);
            int index = start + i;
            if (Looping) index %= Samples.Length;
            else if (index >= Samples.Length) break;
            Samples[index] += (float)s;
        }
    }

    /// <summary>Scales the buffer so its loudest sample sits at <paramref name="peak"/>.</summary>
    public SampleBuffer Normalise(float peak = 0.9f)
    {
        float max = 0;
        foreach (float s in Samples) max = Math.Max(max, Math.Abs(s));
        if (max > 0)
        {
            float scale = peak / max;
            for (int i = 0; i < Samples.Length; i++) Samples[i] *= scale;
        }
        return this;
    }

    private double Oscillate(Waveform wave, double phase) => wave switch
    {
        Waveform.Sine => Math.Sin(2 * Math.PI * phase),
        Waveform.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
        Waveform.Square => phase < 0.5 ? 0.8 : -0.8,
        Waveform.Saw => 2 * phase - 1,
        _ => noise.Next(),
    };

    private double OnePoleAlpha(double cutoffHz) =>
        cutoffHz <= 0 ? 0 : 1 - Math.Exp(-2 * Math.PI * cutoffHz / SampleRate);
}
