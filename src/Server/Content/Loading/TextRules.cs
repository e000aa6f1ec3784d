/*
 * Checks the texts players see. CheckDisplayText is shared with the hero, level and shop rules for
 * their names; CheckStrings covers a whole language file by comparing it with the schema in both
 * directions, so that missing and unknown entries are both found. Quest texts also go through a
 * trial formatting with a goal number.
 */
using Inkbrawl.Server.Content.Model;

namespace Inkbrawl.Server.Content.Loading;

internal static class TextRules
{
    /// <summary>
    /// A text the client shows must be non-blank and within Latin-1 without control characters:
    /// the game's font holds exactly those glyphs, anything else would show as "?".
    /// </summary>
    public static void CheckDisplayText(string file, string what, string text, ProblemList problems)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            problems.Add(file, $"{what} is empty");
            return;
        }
        // Line feeds are allowed, tabs are not. "é" (U+00E9) passes and "€" (U+20AC) is reported.
        // At most one character is named per text.
        var bad = text.FirstOrDefault(c => (c < ' ' && c != '\n') || c is > '~' and < '\u00a0' or > '\u00ff');
        if (bad != default) problems.Add(file, $"{what} holds the character U+{(int)bad:X4}, which the game's font cannot show");
    }

    public static void CheckStrings(string language, IReadOnlyDictionary<string, Dictionary<string, string>?> groups, ProblemList problems)
    {
        var file = ContentFiles.Texts(language);
        foreach (var (group, fields) in ApplicationStringsSchema.Groups)
        {
            if (!groups.TryGetValue(group, out var texts) || texts is null)
            {
                // A missing group gives one message instead of one for each of its fields.
                problems.Add(file, $"group {group} is missing");
                continue;
            }
            foreach (var field in fields)
            {
                if (!texts.TryGetValue(field, out string? text) || text is null)
                {
                    problems.Add(file, $"{group}.{field} is missing");
                    continue;
                }
                CheckDisplayText(file, $"{group}.{field}", text, problems);
                // Only fields named after a quest type must show a goal; other fields in the quest
                // group need no placeholder.
                if (group == ApplicationStringsSchema.QuestGroup && WireKeys.QuestType.All.Contains(field))
                    CheckGoalPlaceholder(file, $"{group}.{field}", text, problems);
            }
            // Catches misspelt keys, which would otherwise show only as a missing field under the
            // right name.
            foreach (var unknown in texts.Keys.Except(fields)) problems.Add(file, $"{group}.{unknown} is not a field the game knows");
        }
        foreach (var unknown in groups.Keys.Except(ApplicationStringsSchema.Groups.Select(g => g.Group)))
            problems.Add(file, $"group {unknown} is not a group the game knows");
    }

    private static void CheckGoalPlaceholder(string file, string what, string text, ProblemList problems)
    {
        if (!text.Contains("{0}"))
        {
            problems.Add(file, $"{what} lacks the placeholder {{0}} for the goal");
            return;
        }
        try
        {
            // Only the exception matters, so the result is dropped and 5 is just a sample goal.
            // With a single argument, "{1}" or an unclosed brace throws.
            _ = string.Format(text, 5);
        }
        catch (FormatException)
        {
            problems.Add(file, $"{what} is not a valid format text with one placeholder {{0}}");
        }
    }
}
