using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>Decides how the player logs in: automatically, as a guest, by e-mail or with Apple.</summary>
public sealed class LoginManager : Component
{
    /// <summary>Starts the screen: called by its panel's InitPanel.</summary>
    public void Init()
    {
    }

    /// <summary>Stops the screen: called by its panel's DisposePanel.</summary>
    public void Dispose()
    {
    }
}
