using System.Numerics;
using Inkbrawl.Audio.Mixer;
using Inkbrawl.Audio.Sfx;
using Inkbrawl.Audio.Sources;
using Inkbrawl.Engine;
using Inkbrawl.Framework;
using Inkbrawl.Framework.Url;

namespace Inkbrawl.Bench.FrameCost;

/// <summary>
/// The framework's services idle after a burst of work: the effect pool with every source taken, half of them back
/// after their short effects ended and half still playing a long one, time-scaled sources, a queued mixer snapshot,
/// and the URL dispatcher with a cached picture (drawn) and its clean-up running.
/// Nothing new starts once the warm-up is over, so every byte counted is the services' own per-frame cost.
/// </summary>
public static class ServicesScene
{
    const int ShortEffects = SfxPlayer.maxAudioSources / 2;
    const int ManagedSources = 16;

    public static void Build(GameEngine engine)
    {
        ActiveEngine.Bind(engine);
        var mixer = engine.Audio;
        var effects = mixer.CreateGroup("Effects");
        var click = new AudioClip("click", new float[4800], 48_000, 1);
        // Longer than warm-up and measurement together.
        var drone = new AudioClip("drone", new float[8000 * 90], 8000, 1);
        for (var i = 0; i < SfxPlayer.maxAudioSources; i++)
            SfxPlayer.PlayMain(i < ShortEffects ? click : drone, effects, 1f, 1f, new Vector2(i * 5.6f, 640f), 0f);

        AudioSourceManager.InitializeMain();
        var hum = new AudioClip("hum", new float[48_000], 48_000, 1);
        for (var i = 0; i < ManagedSources; i++)
        {
            var holder = engine.CreateObject($"Managed{i}");
            var source = holder.AddComponent<AudioSource>();
            source.Clip = hum;
            source.Loop = true;
            holder.AddComponent<ManagedAudioSource>().timeScaleInfluence = 0.5f;
            source.Play();
        }
        AudioMixerManager.SetSnapshotMain(mixer.CreateSnapshot("calm").SetVolume(effects, 0.8f), 0.5f, 1);

        URLDispatcher.InitializeMain();
        var pixels = new Color32[128 * 128];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = new Color32((byte)(i % 128 * 2), (byte)(i / 128 * 2), 180, 255);
        var picture = new Texture("teaser", 128, 128, pixels);
        var cached = new URLDispatcher.TextureCacheElement(DateTime.UtcNow, "http://127.0.0.1/Media/teaser.png") { m_Value = picture };
        URLDispatcher.Instance!.textureCache.AddCachedElement(cached);

        var canvas = engine.CreateObject("Canvas");
        canvas.AddComponent<RectTransform>().Stretch();
        var shown = canvas.CreateChild("Picture");
        shown.AddComponent<Image>().Sprite = picture.ToSprite();
        shown.GetComponent<RectTransform>()!.Stretch();
    }
}
