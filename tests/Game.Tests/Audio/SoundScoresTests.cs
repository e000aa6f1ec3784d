/*
 * Renders the game's sound effects and music loops and checks the raw samples. Theories pass only
 * names; each test turns its name into a score, by table lookup for effects and by a switch for
 * tracks. Both kinds go through AssertAudibleWithoutClipping, after which effects are checked for
 * length and a quiet ending, and loops for length and a smooth seam.
 */
using Inkbrawl.Art.Sound;

namespace Inkbrawl.Game.Tests.Audio;

public class SoundScoresTests
{
    /// <summary>
    /// Reads the table on each access rather than in an initializer, so it does not matter that the
    /// static table is declared below it.
    /// </summary>
    public static TheoryData<string> Effects => new(EffectTable.Keys);

    /// <summary>
    /// Adding an entry here is enough to have a new effect tested, since the theory takes its cases
    /// from the keys.
    /// </summary>
    private static readonly Dictionary<string, Func<SampleBuffer>> EffectTable = new()
    {
        ["buttonClick"] = EffectScores.ButtonClick,
        ["aura"] = EffectScores.Aura,
        ["defeatedHero"] = EffectScores.DefeatedHero,
        ["fastSpellLoaded"] = EffectScores.FastSpellLoaded,
        ["fastSpellAttack"] = EffectScores.FastSpellAttack,
        ["normalAttackPunch1"] = EffectScores.NormalAttackPunch1,
        ["normalAttackPunch2"] = EffectScores.NormalAttackPunch2,
        ["normalAttackKick1"] = EffectScores.NormalAttackKick1,
        ["normalAttackKick2"] = EffectScores.NormalAttackKick2,
        ["normalAttackMiss1"] = EffectScores.NormalAttackMiss1,
        ["normalAttackMiss2"] = EffectScores.NormalAttackMiss2,
        ["normalAttackMiss3"] = EffectScores.NormalAttackMiss3,
        ["specialAttackComplete"] = EffectScores.SpecialAttackComplete,
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effects_are_audible_short_and_never_clip(string name)
    {
        SampleBuffer effect = EffectTable[name]();

        Assert.InRange(effect.Seconds, 0.05, 2.0);
        AssertAudibleWithoutClipping(effect.Samples);
        // An effect that ends abruptly clicks: its last samples must have faded out.
        Assert.All(effect.Samples[^32..], s => Assert.InRange(Math.Abs(s), 0, 0.05f));
    }

    public static TheoryData<string> Tracks => new(["menu", "emberFall", "starWarden"]);

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Music_loops_play_on_across_their_seam_without_a_jump(string name)
    {
        // Any name without its own arm renders StarWarden, so a track added to the list needs an
        // arm here too, or it would pass without being rendered.
        MusicStyle style = name switch
        {
            "menu" => MusicScores.Menu,
            "emberFall" => MusicScores.EmberFall,
            _ => MusicScores.StarWarden,
        };
        float[] loop = MusicComposer.Render(style).Samples;

        AssertAudibleWithoutClipping(loop);
        // Each chord lasts four beats of 60 / Bpm seconds: 8 chords at 120 beats per minute would
        // give 8 × 4 × 60 / 120 = 16 s.
        double expectedSeconds = style.Chords.Length * 4 * 60 / style.Bpm;
        Assert.Equal(expectedSeconds, loop.Length / (double)SampleBuffer.DefaultSampleRate, 2);
        // The loop's own largest step between neighbouring samples is the yardstick, so the seam
        // from last sample to first is judged against what the music already does.
        float largestStep = 0;
        for (int i = 1; i < loop.Length; i++) largestStep = Math.Max(largestStep, Math.Abs(loop[i] - loop[i - 1]));
        Assert.True(Math.Abs(loop[0] - loop[^1]) <= largestStep, "the seam jumps further than any step inside the loop");
    }

    private static void AssertAudibleWithoutClipping(float[] samples)
    {
        // Tests for finite values as well as range. An empty array would pass this line, but
        // Average below throws on it.
        Assert.All(samples, s => Assert.True(float.IsFinite(s) && Math.Abs(s) <= 1f));
        // Root mean square measures overall level, so one loud sample cannot hide silence. A
        // steady sine of amplitude 0.02 gives about 0.014 and passes, while one of 0.01 gives
        // about 0.007 and fails.
        double rms = Math.Sqrt(samples.Average(s => (double)s * s));
        Assert.True(rms > 0.01, $"too quiet: rms {rms:F4}");
    }
}
