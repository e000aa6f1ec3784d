namespace Inkbrawl.Desktop.Tests;

/// <summary>A test that opens the real window, so it needs a virtual display and maybe more tools to drive it.</summary>
/// <remarks>Skipped on a developer machine without them; on CI (CI=true) it runs and fails instead, so it is never silently left out.</remarks>
public sealed class XvfbFactAttribute : FactAttribute
{
    public const string XvfbRun = "/usr/bin/xvfb-run";
    public const string Xdotool = "/usr/bin/xdotool";
    public const string Xvfb = "/usr/bin/Xvfb";

    public XvfbFactAttribute(params string[] tools)
    {
        if (Missing(tools) is { } missing && Environment.GetEnvironmentVariable("CI") != "true")
            Skip = missing;
    }

    /// <summary>Why the tools cannot run here, or null when they are all installed.</summary>
    public static string? Missing(params string[] tools) =>
        new[] { XvfbRun }.Concat(tools).FirstOrDefault(tool => !File.Exists(tool)) is { } absent
            ? $"{absent} is not installed (apt-get install xvfb xauth xdotool)"
            : null;
}
