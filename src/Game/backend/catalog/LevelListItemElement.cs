namespace Inkbrawl.Backend.Catalog;

/// <summary>One level of a world; <see cref="LevelIndex"/> is its position in the world's list.</summary>
public sealed class LevelListItemElement
{
    public int LevelIndex { get; set; }
    public string LevelName { get; set; } = "";
    public string LevelWorld { get; set; } = "";
    public List<string> Enemies { get; set; } = [];
    public int EnemyLevel { get; set; }
}
