using Inkbrawl.Audio;
using Inkbrawl.Engine;

namespace Inkbrawl.Art.Sound;

/// <summary>
/// The synthesised clips, rendered once per process. Music loops take a moment to render, so each loop's clip
/// exists as soon as it is asked for and stays silent until its render, on a worker thread, has filled it.
/// </summary>
public static class GameAudioClips
{
    private static readonly Lazy<AudioManager.GameMusics> LazyMusics = new(CreateMusics);
    private static readonly Lazy<AudioManager.GameSoundEffects> LazySoundEffects = new(CreateSoundEffects);

    public static AudioManager.GameMusics Musics => LazyMusics.Value;
    public static AudioManager.GameSoundEffects SoundEffects => LazySoundEffects.Value;

    // The menus' track is wanted as soon as home shows, so its render starts at once; a world's waits for its first match.
    private static AudioManager.GameMusics CreateMusics()
    {
        var musics = new AudioManager.GameMusics(
            () => RenderInBackground("mainMusic", MusicScores.Menu),
            () => RenderInBackground("embMusic", MusicScores.EmberFall),
            () => RenderInBackground("swdMusic", MusicScores.StarWarden));
        _ = musics.mainMusic;
        return musics;
    }

    private static AudioManager.GameSoundEffects CreateSoundEffects() => new()
    {
        buttonClick = Clip("buttonClick", EffectScores.ButtonClick()),
        aura = Clip("aura", EffectScores.Aura()),
        defeatedHero = Clip("defeatedHero", EffectScores.DefeatedHero()),
        fastSpellLoaded = Clip("fastSpellLoaded", EffectScores.FastSpellLoaded()),
        fastSpellAttack = Clip("fastSpellAttack", EffectScores.FastSpellAttack()),
        normalAttackPunch1 = Clip("normalAttackPunch1", EffectScores.NormalAttackPunch1()),
        normalAttackPunch2 = Clip("normalAttackPunch2", EffectScores.NormalAttackPunch2()),
        normalAttackKick1 = Clip("normalAttackKick1", EffectScores.NormalAttackKick1()),
        normalAttackKick2 = Clip("normalAttackKick2", EffectScores.NormalAttackKick2()),
        normalAttackMiss1 = Clip("normalAttackMiss1", EffectScores.NormalAttackMiss1()),
        normalAttackMiss2 = Clip("normalAttackMiss2", EffectScores.NormalAttackMiss2()),
        normalAttackMiss3 = Clip("normalAttackMiss3", EffectScores.NormalAttackMiss3()),
        specialAttackComplete = Clip("specialAttackComplete", EffectScores.SpecialAttackComplete()),
    };

    private static AudioClip Clip(string name, SampleBuffer buffer) => new(name, buffer.Samples, buffer.SampleRate, 1);

    private static AudioClip RenderInBackground(string name, MusicStyle style) =>
        AudioClip.Filled(name, MusicComposer.FrameCount(style), SampleBuffer.DefaultSampleRate, 1,
            samples => MusicComposer.RenderInto(style, samples));
}
