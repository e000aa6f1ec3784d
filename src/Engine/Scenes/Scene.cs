namespace Inkbrawl.Engine;

/// <summary>A loaded scene: its name and a place to create its objects.</summary>
public sealed class Scene
{
    internal Scene(GameEngine engine, string name)
    {
        Engine = engine;
        Name = name;
    }

    /// <summary>The engine the scene lives in.</summary>
    public GameEngine Engine { get; }
    /// <summary>The name the scene was registered under.</summary>
    public string Name { get; }

    /// <summary>Creates a root object of the scene.</summary>
    public SceneObject CreateObject(string name) => Engine.CreateObject(name);
}
