using Inkbrawl.Daily;
using Inkbrawl.Engine;

namespace Inkbrawl.Menus.Levels;

/// <summary>A level as an entry of the level list: <see cref="ListItem.Id"/> is its position in its world.</summary>
public sealed class LevelListElement : ListItem
{
    public LevelListElement() => Type = ListItemType.Level;

    /// <summary>The row made for it, set by the list builder.</summary>
    public SceneObject? Prefab { get; set; }
    public string LevelName { get; set; } = "";
    public int EnemyLevel { get; set; }
    public string LevelWorld { get; set; } = "";
    public List<string> Enemies { get; set; } = [];
    public bool IsAvailable { get; set; }
}
