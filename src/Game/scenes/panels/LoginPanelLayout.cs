using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>The widgets of the Login panel.</summary>
public static class LoginPanelLayout
{
    public static UILoginPanel Build(SceneObject parent) => PlaceholderPanel.Build<UILoginPanel>(parent, "LoginPanel", "Login");
}
