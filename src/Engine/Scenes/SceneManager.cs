namespace Inkbrawl.Engine;

/// <summary>Scenes by name: each is built in code by a registered builder.</summary>
/// <remarks>
/// <see cref="Load"/> called outside a tick loads at once. Called during a tick, the load happens at the end of that
/// tick, after every frame call, routine step and delayed destroy; the new scene's components then start on the next
/// tick. Loading destroys every root object not marked with <see cref="SceneObject.DontDestroyOnLoad"/>.
/// </remarks>
public sealed class SceneManager
{
    private readonly GameEngine engine;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private string? pending;

    internal SceneManager(GameEngine engine) => this.engine = engine;

    /// <summary>The scene loaded last, or null before the first load.</summary>
    public Scene? ActiveScene { get; private set; }

    /// <summary>The scene waiting to load at the end of this tick, or null.</summary>
    public string? PendingLoad => pending;

    /// <summary>Raised after a scene has been built.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Registers (or replaces) the builder of a scene.</summary>
    public void Register(string name, Action<Scene> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(builder);
        builders[name] = builder;
    }

    /// <summary>Whether a builder is registered under the name.</summary>
    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Loads a registered scene; see the remarks for when.</summary>
    public void Load(string name)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        if (engine.IsTicking) pending = name;
        else LoadNow(name);
    }

    internal void RunPendingLoad()
    {
        if (pending == null) return;
        var name = pending;
        pending = null;
        LoadNow(name);
    }

    private void LoadNow(string name)
    {
        var roots = engine.RootList.ToArray();
        foreach (var root in roots)
            if (!root.SurvivesSceneLoad) root.Destroy();
        var scene = new Scene(engine, name);
        ActiveScene = scene;
        try
        {
            builders[name](scene);
        }
        catch (Exception e)
        {
            engine.ReportException(e, null, $"building scene '{name}'");
        }
        SceneLoaded?.Invoke(scene);
    }
}
