namespace Inkbrawl.Art.Sound;

/// <summary>The basic oscillator shapes the synthesiser renders.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}
