using Inkbrawl.Daily;
using Inkbrawl.Engine;

namespace Inkbrawl.Menus.Levels;

/// <summary>The widgets of one level row: name, enemies' level, up to four portraits, the fight button and the lock.</summary>
public sealed class LevelListElementPrefab : Component
{
    public Button FightButton = null!;
    public Label LevelName = null!;
    public Label Level = null!;
    public SceneObject Locked = null!;
    public Image? Enemy1Bg;
    public Image? Enemy1Image;
    public Image? Enemy2Bg;
    public Image? Enemy2Image;
    public Image? Enemy3Bg;
    public Image? Enemy3Image;
    public Image? Enemy4Bg;
    public Image? Enemy4Image;
    public Image ListItemBackgroundImage = null!;
    public SceneObject ListItem = null!;
}
