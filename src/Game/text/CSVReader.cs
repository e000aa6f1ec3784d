using System.Text.RegularExpressions;
using Inkbrawl.Framework.Logging;
using Inkbrawl.Framework.Resources;

namespace Inkbrawl.Text;

/// <summary>Reads semicolon-separated tables: first line the header, one record per kept line.</summary>
public static partial class CSVReader
{
    [GeneratedRegex("\r\n|\n\r|\n|\r")]
    private static partial Regex LineBreak();

    // A ';' splits only when an even number of quotes follows it on the line, i.e. it is outside a quoted stretch.
    [GeneratedRegex(";(?=(?:[^\"]*\"[^\"]*\")*[^\"]*$)")]
    private static partial Regex Separator();

    public static List<Dictionary<string, string>> Read(string fileContent) => Read(fileContent, null);

    /// <param name="o_UnbalancedLines">receives the 1-based numbers of lines skipped for an unmatched double quote</param>
    public static List<Dictionary<string, string>> Read(string fileContent, List<int>? o_UnbalancedLines)
    {
        var records = new List<Dictionary<string, string>>();
        string[] lines = LineBreak().Split(fileContent ?? string.Empty);
        if (lines.Length < 2)
        {
            return records;
        }

        string[] header = SplitLine(lines[0]);
        for (int i = 1; i < lines.Length; i++)
        {
            string line = lines[i];
            if (HasUnmatchedQuote(line))
            {
                // The split rule would silently glue columns together here; drop the line instead of loading garbage.
                o_UnbalancedLines?.Add(i + 1);
                continue;
            }

            string[] fields = SplitLine(line);
            if (fields.Length == 0 || fields[0].Length == 0)
            {
                continue;
            }

            int count = Math.Min(header.Length, fields.Length);
            var record = new Dictionary<string, string>(count);
            for (int f = 0; f < count; f++)
            {
                record[header[f]] = fields[f];
            }

            records.Add(record);
        }

        return records;
    }

    /// <summary>Reads a text resource of the game by path; an empty list when there is none.</summary>
    public static List<Dictionary<string, string>> LoadAndRead(string filePath)
    {
        string? content = GameResources.LoadText(filePath);
        return content is null ? [] : Read(content);
    }

    /// <summary>Reads a file of the device's file system whole; an empty list, with a warning, when it is missing.</summary>
    public static List<Dictionary<string, string>> ReadFromFile(string i_FilePath)
    {
        if (!File.Exists(i_FilePath))
        {
            LogManager.LogWarning(typeof(CSVReader), "File '" + i_FilePath + "' does not exists.");
            return [];
        }

        try
        {
            return Read(File.ReadAllText(i_FilePath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogManager.LogWarning(typeof(CSVReader), "File '" + i_FilePath + "' could not be read: " + e.Message);
            return [];
        }
    }

    private static string[] SplitLine(string line)
    {
        string[] fields = Separator().Split(line);
        for (int i = 0; i < fields.Length; i++)
        {
            fields[i] = Clean(fields[i]);
        }

        return fields;
    }

    private static string Clean(string field) => field.TrimStart('"').TrimEnd('"').Replace("\\", string.Empty);

    private static bool HasUnmatchedQuote(string line) => line.Count(c => c == '"') % 2 != 0;
}
