using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>The widgets of the Settings panel.</summary>
public static class SettingsPanelLayout
{
    public static UISettingsPanel Build(SceneObject parent) => PlaceholderPanel.Build<UISettingsPanel>(parent, "SettingsPanel", "Settings");
}
