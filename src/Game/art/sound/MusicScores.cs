namespace Inkbrawl.Art.Sound;

/// <summary>The game's three music loops: the menus, the fire world and the star world.</summary>
public static class MusicScores
{
    /// <summary>Bright and easy, for the menus: C major, a four-chord loop played twice.</summary>
    public static readonly MusicStyle Menu = new(
        Bpm: 104,
        Chords: Twice([60, 64, 67], [57, 60, 64], [53, 57, 60, 65], [55, 59, 62]),
        Bass: "x...x...x...x.x.",
        Arpeggio: "0.1.2.1.0.1.2.1.",
        Kick: "x.......x.......",
        Snare: "....x.......x...",
        Hat: "..x...x...x...x.",
        PadWave: Waveform.Triangle,
        ArpWave: Waveform.Sine,
        PadLowPassHz: 1400,
        ArpLowPassHz: 0,
        Melody: Phrase(
            [(0, 76, 4), (4, 79, 4), (8, 81, 2), (10, 79, 6)],
            [(0, 76, 4), (4, 72, 4), (8, 74, 4), (12, 76, 4)],
            [(0, 77, 4), (4, 81, 4), (8, 84, 4), (12, 81, 4)],
            [(0, 79, 6), (6, 77, 2), (8, 76, 4), (12, 74, 4)],
            [(0, 74, 4), (4, 76, 4), (8, 74, 4), (12, 71, 4)]),
        MelodyWave: Waveform.Triangle);

    /// <summary>Driving and hot, for fights of the fire world: D minor, busy drums.</summary>
    public static readonly MusicStyle EmberFall = new(
        Bpm: 132,
        Chords: Twice([62, 65, 69], [58, 62, 65], [60, 64, 67], [57, 61, 64]),
        Bass: "x.xx..x.x.xx..x.",
        Arpeggio: ".0.1.2.3.0.1.2.3",
        Kick: "x..x..x.x..x..x.",
        Snare: "....x.......x..x",
        Hat: "x.x.x.x.x.x.x.xx",
        PadWave: Waveform.Saw,
        ArpWave: Waveform.Square,
        PadLowPassHz: 900,
        ArpLowPassHz: 2400,
        Melody: Phrase(
            [(0, 74, 2), (3, 77, 2), (6, 81, 2), (8, 79, 4), (12, 77, 4)],
            [(0, 77, 2), (3, 74, 2), (6, 77, 2), (8, 79, 8)],
            [(0, 76, 2), (3, 79, 2), (6, 84, 2), (8, 82, 4), (12, 81, 4)],
            [(0, 81, 8), (8, 85, 4), (12, 76, 4)],
            [(0, 81, 4), (4, 79, 4), (8, 76, 4), (12, 73, 4)]),
        MelodyWave: Waveform.Square);

    /// <summary>Wide and glittering, for fights of the star world: E minor with open chords.</summary>
    public static readonly MusicStyle StarWarden = new(
        Bpm: 118,
        Chords: Twice([64, 67, 71, 74], [60, 64, 67, 71], [55, 59, 62, 66], [62, 66, 69, 73]),
        Bass: "x.......x...x...",
        Arpeggio: "0.2.1.3.2.4.3.1.",
        Kick: "x.........x.....",
        Snare: "........x.......",
        Hat: "..x...x...x...xx",
        PadWave: Waveform.Sine,
        ArpWave: Waveform.Triangle,
        PadLowPassHz: 2000,
        ArpLowPassHz: 0,
        Melody: Phrase(
            [(0, 83, 8), (8, 79, 8)],
            [(0, 76, 12), (12, 74, 4)],
            [(0, 74, 8), (8, 71, 8)],
            [(0, 78, 8), (8, 81, 8)],
            [(0, 78, 4), (4, 81, 4), (8, 85, 8)]),
        MelodyWave: Waveform.Sine);

    private static int[][] Twice(params int[][] bars) => [.. bars, .. bars];

    /// <summary>
    /// Eight bars of melody: the four bars given, then the same again with the last bar
    /// replaced by <paramref name="turnaround"/>, which leads back to the start of the loop.
    /// </summary>
    private static (int Step, int Midi, int Steps)[] Phrase(
        (int, int, int)[] bar0, (int, int, int)[] bar1, (int, int, int)[] bar2, (int, int, int)[] bar3,
        (int, int, int)[] turnaround)
    {
        (int, int, int)[][] bars = [bar0, bar1, bar2, bar3, bar0, bar1, bar2, turnaround];
        return [.. bars.SelectMany((notes, bar) => notes.Select(n => (bar * 16 + n.Item1, n.Item2, n.Item3)))];
    }
}
