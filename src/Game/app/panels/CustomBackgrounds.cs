using Inkbrawl.Engine;

namespace Inkbrawl.App.Panels;

/// <summary>The four full-screen backgrounds of the game scene.</summary>
public sealed class CustomBackgrounds : Component
{
    public BaseBackground GameBackground = null!;
    public BaseBackground SplashBackground = null!;
    public BaseBackground PageBackground = null!;
    public BaseBackground Logo = null!;
}
