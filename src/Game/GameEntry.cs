using Inkbrawl.App.Bootstrap;
using Inkbrawl.Art.Sound;
using Inkbrawl.Engine;
using Inkbrawl.Framework;
using Inkbrawl.Framework.Resources;
using Inkbrawl.Scenes;
using Scene = Inkbrawl.App.Bootstrap.Scene;

namespace Inkbrawl;

/// <summary>Starts the game in an engine: registers the two scenes and loads "Bootstrap".</summary>
public static class GameEntry
{
    static GameEntry() => ActiveEngine.RegisterReset(() => Options = null);

    /// <summary>The options of the running game, for the services that need them (backend address, title id, level to play).</summary>
    public static GameStartOptions? Options { get; private set; }

    /// <summary>
    /// Synthesises the sound effects on a worker thread, as the game scene would on the main thread while it is built:
    /// a program that calls this before its window opens finds them ready. Calling it is optional.
    /// </summary>
    public static void PrepareInBackground() => _ = Task.Run(() => GameAudioClips.SoundEffects);

    public static void Start(GameEngine engine, GameStartOptions options)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(options);
        ActiveEngine.Bind(engine);
        Options = options;
        GameResources.OverrideDirectory = options.ResourceDirectory;
        engine.Scenes.Register(SceneName.GetSceneName(Scene.Bootstrap), scene => BootstrapScene.Build(scene, options));
        engine.Scenes.Register(SceneName.GetSceneName(Scene.Game), GameScene.Build);
        engine.Scenes.Load(SceneName.GetSceneName(Scene.Bootstrap));
    }
}
