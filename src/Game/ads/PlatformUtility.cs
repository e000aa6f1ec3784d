namespace Inkbrawl.Ads;

/// <summary>Which kind of build is running. The desktop game is neither an Android nor an iOS build.</summary>
public static class PlatformUtility
{
    /// <summary>The build's platform; tests set it to try the mobile ones.</summary>
    public static BuildPlatform buildPlatform { get; set; } = BuildPlatform.Other;

    public static bool IsAndroid() => buildPlatform == BuildPlatform.Android;

    public static bool IsIOS() => buildPlatform == BuildPlatform.IOS;

    public static bool IsEditor() => false;

    public enum BuildPlatform
    {
        Other,
        Android,
        IOS,
    }
}
