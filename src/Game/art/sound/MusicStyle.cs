namespace Inkbrawl.Art.Sound;

/// <summary>
/// The score of one music loop. Patterns are strings of sixteen steps a bar:
/// 'x' plays, '.' rests; in the arpeggio a digit picks a chord tone (0 = lowest).
/// </summary>
public sealed record MusicStyle(
    double Bpm,
    int[][] Chords,
    string Bass,
    string Arpeggio,
    string Kick,
    string Snare,
    string Hat,
    Waveform PadWave,
    Waveform ArpWave,
    double PadLowPassHz,
    double ArpLowPassHz,
    (int Step, int Midi, int Steps)[] Melody,
    Waveform MelodyWave);
