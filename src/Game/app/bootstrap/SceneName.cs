namespace Inkbrawl.App.Bootstrap;

/// <summary>Names of the scenes, indexed by <see cref="Scene"/>.</summary>
public static class SceneName
{
    private static readonly string[] Names = ["Bootstrap", "Game"];

    public static string GetSceneName(int index) => index >= 0 && index < Names.Length ? Names[index] : string.Empty;

    public static string GetSceneName(Scene scene) => GetSceneName((int)scene);
}
