namespace Inkbrawl.Backend.Catalog;

/// <summary>A level as "getLevels" sends it; its index and world come from where it is listed.</summary>
internal sealed class LevelRecord
{
    public string LevelName { get; set; } = "";
    public List<string> Enemies { get; set; } = [];
    public int EnemyLevel { get; set; }
}
