namespace Inkbrawl.Art.Sound;

/// <summary>One note to render: an oscillator gliding between two pitches under an envelope, optionally low-passed.</summary>
public readonly record struct Voice(
    Waveform Wave,
    double StartHz,
    double EndHz,
    double Held,
    Envelope Envelope,
    double Gain,
    double LowPassHz = 0,
    double HighPassHz = 0,
    double Vibrato = 0)
{
    /// <summary>A steady note.</summary>
    public static Voice Note(Waveform wave, double hz, double held, Envelope envelope, double gain, double lowPassHz = 0) =>
        new(wave, hz, hz, held, envelope, gain, lowPassHz);

    /// <summary>Frequency of the equal-tempered note <paramref name="midi"/> (69 = A4).</summary>
    public static double Hz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);
}
