using System.Numerics;
using Inkbrawl.Audio;
using Inkbrawl.Audio.Sfx;
using Inkbrawl.Engine;

namespace Inkbrawl.Desktop.Automation;

/// <summary>
/// Plays the game's own effects and menu music through their output groups at stepped volumes, a second per step,
/// so a recording of the mix shows each group's level following its volume and switch. Effects alternate between
/// the left and right of the screen, so the recording also shows them panned.
/// </summary>
public sealed class SoundCheckScript(GameEngine engine) : IFrameScript
{
    const int FramesPerStep = 60;
    const int FramesBetweenEffects = 15;
    const int LeadInFrames = 30;

    // Effects volume (null: switched off), then music volume (null: switched off or not playing).
    static readonly (float? Effects, float? Music)[] Steps =
    [
        (1f, null), (0.5f, null), (0.25f, null), (null, null), (1f, null),
        (null, 1f), (null, 0.5f), (null, null),
    ];

    AudioManager? audio;
    int frame;

    public string? CaptureFile => null;

    public bool Finished => frame >= LeadInFrames + Steps.Length * FramesPerStep;

    public bool Failed => false;

    public void BeforeTick()
    {
        audio ??= engine.FindObjectOfType<AudioManager>();
        if (audio is null)
            return;
        if (frame == 0)
            audio.StopMusic();
        var step = frame - LeadInFrames;
        frame++;
        if (step < 0)
            return;
        var (effects, music) = Steps[step / FramesPerStep];
        if (step % FramesPerStep == 0)
            Apply(audio, effects, music);
        if (step % FramesBetweenEffects == 0)
        {
            var left = step / FramesBetweenEffects % 2 == 0;
            SfxPlayer.PlayMain(audio.SoundEffects.normalAttackPunch1, audio.soundEffectsGroup, 1f, 1f, new Vector2(left ? 90f : 630f, 640f), 0f);
        }
    }

    static void Apply(AudioManager audio, float? effects, float? music)
    {
        audio.EnableSoundEffects(effects is not null);
        audio.SetSoundEffectsVolume(effects ?? 1f);
        audio.EnableMusic(music is not null);
        if (music is { } volume)
        {
            audio.SetMusicVolume(volume);
            if (!audio.IsMusicPlaying())
                audio.PlayMusic(audio.Musics.mainMusic);
        }
        else
        {
            audio.StopMusic();
        }
    }
}
