/*
 * Checks the three files behind the daily rewards: the calendar, the wheel and the quests. Each
 * public method takes one parsed file and adds what it finds to the shared problem list without
 * stopping at the first fault. Entries can be null even in a file that parsed, so each method
 * handles them before reading their fields. All three pass their rewards through CheckReward.
 */
using Inkbrawl.Server.Content.Model;

namespace Inkbrawl.Server.Content.Loading;

/// <summary>The calendar, the wheel and the quests.</summary>
internal static class DailyRules
{
    public const int CalendarDays = 7;

    public static void CheckCalendar(DailyCalendar calendar, ProblemList problems)
    {
        const string file = ContentFiles.Daily;
        if (calendar.IntervalHours <= 0) problems.Add(file, $"IntervalHours must be positive, not {calendar.IntervalHours}");
        // A wrong number of days does not end the check; the days that are there are still looked
        // at, numbered from 1 in the messages.
        if (calendar.Days.Length != CalendarDays) problems.Add(file, $"{calendar.Days.Length} days, expected {CalendarDays}");
        for (var i = 0; i < calendar.Days.Length; i++)
        {
            if (calendar.Days[i] is not { } day) problems.Add(file, $"day {i + 1} is null");
            else CheckReward(file, $"day {i + 1}", day.Coins, day.Gems, problems);
        }
    }

    public static void CheckWheel(Wheel wheel, ProblemList problems)
    {
        const string file = ContentFiles.Wheel;
        if (wheel.IntervalHours <= 0) problems.Add(file, $"IntervalHours must be positive, not {wheel.IntervalHours}");
        // A null sector gives a null id, which breaks the sequence below and is reported there;
        // the loop after it can then skip nulls. The same comparison catches missing, extra,
        // repeated and reordered sectors.
        var ids = wheel.Sectors.Select(s => s?.Id).ToList();
        if (!ids.SequenceEqual(WireKeys.WheelRewardId.All))
            problems.Add(file, $"the sectors must be {string.Join(", ", WireKeys.WheelRewardId.All)} in this order, not {string.Join(", ", ids)}");
        foreach (var sector in wheel.Sectors.OfType<WheelSector>())
        {
            CheckReward(file, $"sector \"{sector.Id}\"", sector.Coins, sector.Gems, problems);
            if (sector.Weight <= 0) problems.Add(file, $"sector \"{sector.Id}\": the weight must be positive, not {sector.Weight}");
        }
    }

    public static void CheckQuests(IReadOnlyList<QuestDefinition?> quests, ProblemList problems)
    {
        const string file = ContentFiles.Quests;
        // Nulls stay in as null types, which match no known type and so do not disturb the counts.
        var types = quests.Select(q => q?.Type).ToList();
        foreach (var type in WireKeys.QuestType.All)
        {
            var count = types.Count(t => t == type);
            if (count != 1) problems.Add(file, $"{count} quests of type {type}, expected exactly one");
        }
        foreach (var quest in quests)
        {
            if (quest is null)
            {
                problems.Add(file, "a quest is null");
                continue;
            }
            var at = $"quest {quest.Type}";
            // The counting above only looks for known types, so a misspelt one would show up there
            // just as a missing quest; this names the culprit.
            if (!WireKeys.QuestType.All.Contains(quest.Type)) problems.Add(file, $"{at}: unknown quest type");
            if (quest.Goal <= 0) problems.Add(file, $"{at}: the goal must be positive, not {quest.Goal}");
            CheckReward(file, at, quest.Coins, quest.Gems, problems);
        }
        // Every other quest claimed is the most the complete-all quest can count.
        if (quests.FirstOrDefault(q => q?.Type == WireKeys.QuestType.CompleteQuests) is { } completeAll
            && completeAll.Goal > quests.Count - 1)
        {
            // With 8 quests in the file a goal of 7 passes and 8 is reported, since the quest
            // cannot count itself.
            problems.Add(file, $"quest {completeAll.Type}: the goal {completeAll.Goal} is more than the {quests.Count - 1} other quests");
        }
    }

    /// <summary>
    /// One positive amount is enough: (0, 5) passes, (0, 0) rewards nothing, and (10, -1) is
    /// reported as negative.
    /// </summary>
    private static void CheckReward(string file, string at, int coins, int gems, ProblemList problems)
    {
        if (coins < 0 || gems < 0) problems.Add(file, $"{at}: coins and gems must not be negative ({coins}, {gems})");
        else if (coins == 0 && gems == 0) problems.Add(file, $"{at}: rewards nothing");
    }
}
