using System.Collections.Immutable;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Inkbrawl.Server.Content.Model;

/// <summary>
/// One level: its enemies in fight order at <c>EnemyLevel</c>, and what a win pays
/// (<c>RewardCoins</c> and <c>RewardExp</c>, plus <c>ExtraCoins</c> once after the rewarded ad).
/// </summary>
public sealed record LevelDefinition(
    string LevelName,
    ImmutableArray<string> Enemies,
    int EnemyLevel,
    int RewardCoins,
    int RewardExp,
    int ExtraCoins)
{
    /// <summary>The world key of the list the level belongs to; set at load.</summary>
    [JsonIgnore]
    public string World { get; init; } = "";

    /// <summary>Position in the world's list, from 0; set at load.</summary>
    [JsonIgnore]
    public int Index { get; init; }

    /// <summary>The level object the client's level list reads.</summary>
    public JsonObject ToClientJson() => new()
    {
        ["LevelName"] = LevelName,
        ["Enemies"] = new JsonArray([.. Enemies.Select(id => JsonValue.Create(id))]),
        ["EnemyLevel"] = EnemyLevel,
    };
}
