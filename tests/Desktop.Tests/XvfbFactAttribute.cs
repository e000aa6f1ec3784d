namespace Inkbrawl.Desktop.Tests;

/// <summary>A test that opens the real window, so it needs a virtual display.</summary>
/// <remarks>Skipped on a developer machine without one; on CI (CI=true) it runs and fails instead, so it is never silently left out.</remarks>
public sealed class XvfbFactAttribute : FactAttribute
{
    public const string XvfbRun = "/usr/bin/xvfb-run";
    public const string Missing = "xvfb-run is not installed (apt-get install xvfb xauth)";

    public XvfbFactAttribute()
    {
        if (!File.Exists(XvfbRun) && Environment.GetEnvironmentVariable("CI") != "true")
            Skip = Missing;
    }
}
