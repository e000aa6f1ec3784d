using System.Text.Json.Serialization;

namespace Inkbrawl.Daily.Quests;

/// <summary>The argument of "claimDailyQuestReward": the type of the quest claimed.</summary>
public sealed record ClaimDailyQuestArgument(
    [property: JsonPropertyName(FunctionArgumentKeys.QuestType)] string Type);
