using Inkbrawl.App.Bootstrap;

namespace Inkbrawl.Scenes;

/// <summary>Builds the "Bootstrap" scene: one object carrying the start-up component.</summary>
public static class BootstrapScene
{
    public static void Build(Engine.Scene scene, GameStartOptions options)
    {
        Engine.SceneObject holder = scene.CreateObject(nameof(GameSpecificBootstrap));
        // Settings are set before the component wakes, as a scene file would have them.
        holder.SetActive(false);
        GameSpecificBootstrap bootstrap = holder.AddComponent<GameSpecificBootstrap>();
        bootstrap.m_IniFile = options.IniFile ?? string.Empty;
        holder.SetActive(true);
    }
}
