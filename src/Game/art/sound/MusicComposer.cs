/*
 * Turns a score of chords, step patterns and melody into mono samples. Both public render paths
 * wrap a looping buffer, freshly allocated or supplied by the caller, and hand it to the private
 * Render. That walks one chord per bar in sixteenth-note steps, mixing pad, bass, arpeggio and
 * drums, then lays the melody over the whole loop and scales the result. FrameCount and Render
 * share LoopSeconds, so an array sized by the one fits the other at the same sample rate.
 */
namespace Inkbrawl.Art.Sound;

/// <summary>Renders a <see cref="MusicStyle"/> into a seamless loop: one pass over its chords.</summary>
public static class MusicComposer
{
    private const int StepsPerBar = 16;

    /// <summary>Length of the rendered loop in samples.</summary>
    public static int FrameCount(MusicStyle style, int sampleRate = SampleBuffer.DefaultSampleRate) =>
        SampleBuffer.FrameCount(LoopSeconds(style), sampleRate);

    public static SampleBuffer Render(MusicStyle style, int sampleRate = SampleBuffer.DefaultSampleRate) =>
        Render(style, new SampleBuffer(LoopSeconds(style), looping: true, sampleRate));

    /// <summary>Renders into <paramref name="samples"/>, silent and <see cref="FrameCount"/> long.</summary>
    public static SampleBuffer RenderInto(MusicStyle style, float[] samples, int sampleRate = SampleBuffer.DefaultSampleRate) =>
        Render(style, new SampleBuffer(samples, looping: true, sampleRate));

    private static SampleBuffer Render(MusicStyle style, SampleBuffer buffer)
    {
        double step = StepSeconds(style);
        int bars = style.Chords.Length;
        for (int bar = 0; bar < bars; bar++)
        {
            int[] chord = style.Chords[bar];
            double barStart = bar * StepsPerBar * step;
            AddPad(buffer, style, chord, barStart, StepsPerBar * step);
            for (int s = 0; s < StepsPerBar; s++)
            {
                double at = barStart + s * step;
                if (Hit(style.Bass, s)) AddBass(buffer, chord[0] - 12, at, step);
                AddArpeggio(buffer, style, chord, s, at, step);
                if (Hit(style.Kick, s)) AddKick(buffer, at);
                if (Hit(style.Snare, s)) AddSnare(buffer, at);
                if (Hit(style.Hat, s)) AddHat(buffer, at);
            }
        }
        // Melody positions count steps from the start of the loop, not of a bar: step 20 is the
        // fifth step of the second bar.
        foreach (var (at, midi, steps) in style.Melody)
        {
            buffer.Add(at * step, new Voice(style.MelodyWave, Voice.Hz(midi), Voice.Hz(midi), steps * step * 0.9,
                new Envelope(0.02, 0.2, 0.6, 0.15), 0.16, LowPassHz: 3200, Vibrato: 0.004));
        }
        // Overlapping voices add up without a limit, so scaling has to wait until the last one is
        // mixed in.
        return buffer.Normalise(0.8f);
    }

    /// <summary>
    /// A step is a quarter of a beat: at 120 BPM, 60 / 120 / 4 = 0.125 s, which makes a bar 2 s.
    /// </summary>
    private static double StepSeconds(MusicStyle style) => 60.0 / style.Bpm / 4;

    private static double LoopSeconds(MusicStyle style) => style.Chords.Length * StepsPerBar * StepSeconds(style);

    /// <summary>
    /// Steps past the end of a short pattern are rests.
    /// </summary>
    private static bool Hit(string pattern, int step) => step < pattern.Length && pattern[step] == 'x';

    private static void AddPad(SampleBuffer buffer, MusicStyle style, int[] chord, double at, double length)
    {
        foreach (int midi in chord)
        {
            // Holding for half a release less than the bar makes the 0.6 s tail end 0.3 s into the
            // next bar, so neighbouring chords crossfade.
            buffer.Add(at, Voice.Note(style.PadWave, Voice.Hz(midi), length - Envelope.Pad.Release * 0.5,
                Envelope.Pad, 0.07, style.PadLowPassHz));
        }
    }

    private static void AddBass(SampleBuffer buffer, int midi, double at, double step) =>
        buffer.Add(at, Voice.Note(Waveform.Triangle, Voice.Hz(midi), step * 1.6, new Envelope(0.005, 0.12, 0.5, 0.06), 0.35, 900));

    private static void AddArpeggio(SampleBuffer buffer, MusicStyle style, int[] chord, int step, double at, double stepSeconds)
    {
        if (step >= style.Arpeggio.Length || !char.IsDigit(style.Arpeggio[step])) return;
        int tone = style.Arpeggio[step] - '0';
        // Digits beyond the chord climb by octaves: with chord 62, 65, 69, digit 3 wraps to 62,
        // plus 12 for the wrap and 12 for the arpeggio's register, giving 86.
        int midi = chord[tone % chord.Length] + 12 * (tone / chord.Length) + 12;
        buffer.Add(at, Voice.Note(style.ArpWave, Voice.Hz(midi), stepSeconds * 0.7, Envelope.Pluck, 0.12, style.ArpLowPassHz));
    }

    private static void AddKick(SampleBuffer buffer, double at) =>
        buffer.Add(at, new Voice(Waveform.Sine, 140, 42, 0.05, new Envelope(0.001, 0.16, 0, 0.04), 0.7));

    private static void AddSnare(SampleBuffer buffer, double at)
    {
        // Noise ignores pitch, hence the zero frequencies; the filters shape it, and the sine
        // below adds the drum's body.
        buffer.Add(at, new Voice(Waveform.Noise, 0, 0, 0.02, new Envelope(0.001, 0.12, 0, 0.05), 0.28, LowPassHz: 6000, HighPassHz: 900));
        buffer.Add(at, new Voice(Waveform.Sine, 210, 170, 0.02, new Envelope(0.001, 0.08, 0, 0.03), 0.25));
    }

    private static void AddHat(SampleBuffer buffer, double at) =>
        buffer.Add(at, new Voice(Waveform.Noise, 0, 0, 0.005, new Envelope(0.001, 0.03, 0, 0.02), 0.12, HighPassHz: 6000));
}
