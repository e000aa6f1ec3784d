/*
 * Synthesises the sound effects in code instead of loading recordings. Each public method lists
 * voices with their start times in seconds and passes them to Render, which mixes them into a new
 * non-looping buffer and normalises the result. Impact and Whoosh hold the recipes shared by the
 * hits and the misses, so changing one alters several sounds. Nothing is cached here, so each call
 * synthesises the sound again.
 */
namespace Inkbrawl.Art.Sound;

/// <summary>The game's sound effects, each rendered from a few voices.</summary>
public static class EffectScores
{
    public static SampleBuffer ButtonClick() => Render(0.08,
        (0, new Voice(Waveform.Sine, 1900, 1300, 0.01, new Envelope(0.001, 0.04, 0, 0.02), 0.6)),
        (0, new Voice(Waveform.Noise, 0, 0, 0.004, Envelope.Hit, 0.15, HighPassHz: 4000)));

    public static SampleBuffer Aura() => Render(1.4,
        (0, new Voice(Waveform.Sine, Voice.Hz(76), Voice.Hz(79), 0.8, new Envelope(0.3, 0.3, 0.6, 0.5), 0.25, Vibrato: 0.01)),
        (0.05, new Voice(Waveform.Sine, Voice.Hz(83), Voice.Hz(88), 0.75, new Envelope(0.3, 0.3, 0.5, 0.5), 0.18, Vibrato: 0.012)),
        (0, new Voice(Waveform.Noise, 0, 0, 0.7, new Envelope(0.4, 0.2, 0.5, 0.5), 0.12, LowPassHz: 5000, HighPassHz: 2000)));

    /// <summary>
    /// The thump and its noise enter at 0.55, shortly before the 0.6 seconds of the falling tone
    /// are over, so the fall runs into the landing without a gap.
    /// </summary>
    public static SampleBuffer DefeatedHero() => Render(1.0,
        (0, new Voice(Waveform.Saw, 420, 70, 0.6, new Envelope(0.01, 0.3, 0.5, 0.3), 0.4, LowPassHz: 1200)),
        (0.55, new Voice(Waveform.Sine, 110, 40, 0.1, new Envelope(0.001, 0.25, 0, 0.1), 0.7)),
        (0.55, new Voice(Waveform.Noise, 0, 0, 0.05, new Envelope(0.001, 0.15, 0, 0.1), 0.3, LowPassHz: 700)));

    /// <summary>
    /// Four notes rise at steps of 0.08 seconds, each held for 0.08, so one follows directly on
    /// another. The last is held longer, for 0.2, and shares its start with a hiss; move those two
    /// together.
    /// </summary>
    public static SampleBuffer FastSpellLoaded() => Render(0.8,
        (0.00, Voice.Note(Waveform.Square, Voice.Hz(84), 0.08, Envelope.Pluck, 0.25, 5000)),
        (0.08, Voice.Note(Waveform.Square, Voice.Hz(88), 0.08, Envelope.Pluck, 0.25, 5000)),
        (0.16, Voice.Note(Waveform.Square, Voice.Hz(91), 0.08, Envelope.Pluck, 0.25, 5000)),
        (0.24, Voice.Note(Waveform.Square, Voice.Hz(96), 0.2, new Envelope(0.005, 0.3, 0.2, 0.2), 0.3, 6000)),
        (0.24, new Voice(Waveform.Noise, 0, 0, 0.2, new Envelope(0.05, 0.2, 0.3, 0.2), 0.1, HighPassHz: 5000)));

    public static SampleBuffer FastSpellAttack() => Render(0.3,
        (0, new Voice(Waveform.Square, 1400, 260, 0.12, new Envelope(0.001, 0.12, 0.2, 0.08), 0.35, LowPassHz: 4000)),
        (0, new Voice(Waveform.Noise, 0, 0, 0.06, Envelope.Hit, 0.3, HighPassHz: 1500)));

    public static SampleBuffer NormalAttackPunch1() => Impact(1500, 130, 60, 0.55);

    public static SampleBuffer NormalAttackPunch2() => Impact(2600, 170, 75, 0.5);

    /// <summary>
    /// The lowest pitch and noise cutoff, the highest gain and a longer weight make this the
    /// heaviest of the Impact sounds.
    /// </summary>
    public static SampleBuffer NormalAttackKick1() => Impact(900, 95, 38, 0.75, weight: 0.16);

    /// <summary>
    /// The whoosh is held for 0.09 seconds and the blow starts at 0.09, so the swing leads into the
    /// hit. Change the three values together.
    /// </summary>
    public static SampleBuffer NormalAttackKick2() => Render(0.4,
        (0, Whoosh(0.09, 1800, 500, 0.25)),
        (0.09, new Voice(Waveform.Sine, 100, 40, 0.06, new Envelope(0.001, 0.16, 0, 0.06), 0.75)),
        (0.09, new Voice(Waveform.Noise, 0, 0, 0.03, Envelope.Hit, 0.45, LowPassHz: 1100)));

    /// <summary>
    /// A miss is air without the low thump of a hit. The three misses differ in length and band,
    /// from 0.14 seconds and 700 to 2600 Hz up to 0.24 seconds and 200 to 850 Hz.
    /// </summary>
    public static SampleBuffer NormalAttackMiss1() => Render(0.35, (0, Whoosh(0.18, 1300, 300, 0.5)));

    public static SampleBuffer NormalAttackMiss2() => Render(0.3, (0, Whoosh(0.14, 2600, 700, 0.45)));

    public static SampleBuffer NormalAttackMiss3() => Render(0.45,
        (0, Whoosh(0.24, 850, 200, 0.5)),
        (0, new Voice(Waveform.Sine, 320, 180, 0.2, new Envelope(0.05, 0.1, 0.4, 0.1), 0.08)));

    /// <summary>
    /// The boom and its noise start at once; the four chord notes wait 0.05 seconds, which leaves
    /// the first blow clear.
    /// </summary>
    public static SampleBuffer SpecialAttackComplete() => Render(1.6,
        (0, new Voice(Waveform.Sine, 90, 28, 0.2, new Envelope(0.001, 0.6, 0, 0.3), 0.9)),
        (0, new Voice(Waveform.Noise, 0, 0, 0.1, new Envelope(0.001, 0.5, 0, 0.3), 0.5, LowPassHz: 1600)),
        (0.05, Voice.Note(Waveform.Saw, Voice.Hz(60), 0.5, new Envelope(0.01, 0.4, 0.5, 0.6), 0.16, 2200)),
        (0.05, Voice.Note(Waveform.Saw, Voice.Hz(64), 0.5, new Envelope(0.01, 0.4, 0.5, 0.6), 0.14, 2200)),
        (0.05, Voice.Note(Waveform.Saw, Voice.Hz(67), 0.5, new Envelope(0.01, 0.4, 0.5, 0.6), 0.14, 2200)),
        (0.05, Voice.Note(Waveform.Saw, Voice.Hz(72), 0.5, new Envelope(0.01, 0.4, 0.5, 0.6), 0.12, 2200)));

    /// <summary>
    /// Layers a short noise burst over a sine that drops from fromHz to toHz. The noise has 0.7 of
    /// the gain, for example 0.385 for a gain of 0.55, and weight stretches only the sine's
    /// envelope.
    /// </summary>
    private static SampleBuffer Impact(double noiseLowPassHz, double fromHz, double toHz, double gain, double weight = 0.1) => Render(0.3,
        (0, new Voice(Waveform.Noise, 0, 0, 0.02, Envelope.Hit, gain * 0.7, LowPassHz: noiseLowPassHz)),
        (0, new Voice(Waveform.Sine, fromHz, toHz, 0.03, new Envelope(0.001, weight, 0, 0.05), gain)));

    /// <summary>
    /// Noise is kept between the two cutoffs, so lowPassHz is the upper limit and must exceed
    /// highPassHz. The first two envelope times, 0.6 and 0.4 of held, add up to held, so the swell
    /// scales with the length.
    /// </summary>
    private static Voice Whoosh(double held, double lowPassHz, double highPassHz, double gain) =>
        new(Waveform.Noise, 0, 0, held, new Envelope(held * 0.6, held * 0.4, 0.3, held * 0.5), gain, lowPassHz, highPassHz);

    private static SampleBuffer Render(double seconds, params (double At, Voice Voice)[] voices)
    {
        var buffer = new SampleBuffer(seconds, looping: false);
        foreach (var (at, voice) in voices) buffer.Add(at, voice);
        // Normalising comes after the last voice because it has to work on the finished mix.
        return buffer.Normalise();
    }
}
