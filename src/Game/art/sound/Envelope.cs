namespace Inkbrawl.Art.Sound;

/// <summary>Attack-decay-sustain-release amplitude shape, times in seconds.</summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    public static readonly Envelope Pluck = new(0.004, 0.18, 0.0, 0.05);
    public static readonly Envelope Pad = new(0.35, 0.4, 0.7, 0.6);
    public static readonly Envelope Hit = new(0.001, 0.08, 0.0, 0.02);

    /// <summary>Gain at <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public double GainAt(double t, double held)
    {
        if (t < 0) return 0;
        if (t < held) return HeldGain(t);
        double released = t - held;
        if (Release <= 0 || released >= Release) return 0;
        return HeldGain(held) * (1 - released / Release);
    }

    /// <summary>Total length of a note held for <paramref name="held"/> seconds, release included.</summary>
    public double Length(double held) => held + Release;

    private double HeldGain(double t)
    {
        if (t < Attack) return Attack <= 0 ? 1 : t / Attack;
        double d = t - Attack;
        if (d < Decay) return 1 - (1 - Sustain) * (d / Decay);
        return Sustain;
    }
}
