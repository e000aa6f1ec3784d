namespace Inkbrawl.Server.Content.Model;

/// <summary>A daily quest: reach <c>Goal</c> of its type in one UTC day to claim the coins and gems.</summary>
public sealed record QuestDefinition(string Type, int Goal, int Coins, int Gems);
