using Inkbrawl.Engine;

namespace Inkbrawl.App.Bootstrap;

/// <summary>The camera that clears the screen to black under every scene; it survives scene loads.</summary>
public static class BackgroundCamera
{
    public const string ObjectName = "BackgroundCamera";
    public const float Depth = -1f;

    public static Camera Create(GameEngine engine)
    {
        SceneObject holder = engine.CreateObject(ObjectName);
        holder.DontDestroyOnLoad();
        Camera camera = holder.AddComponent<Camera>();
        camera.BackgroundColor = Color.Black;
        camera.Depth = Depth;
        return camera;
    }
}
