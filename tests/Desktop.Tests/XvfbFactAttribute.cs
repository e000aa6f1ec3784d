namespace Inkbrawl.Desktop.Tests;

/// <summary>A test that opens the real window, so it needs a virtual display.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public const string XvfbRun = "/usr/bin/xvfb-run";

    public XvfbFactAttribute()
    {
        if (!File.Exists(XvfbRun))
            Skip = "xvfb-run is not installed (apt-get install xvfb xauth)";
    }
}
