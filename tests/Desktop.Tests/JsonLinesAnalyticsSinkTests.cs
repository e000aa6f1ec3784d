/*
 * Checks that each event tracked becomes one parseable JSON line, that a second sink on the same
 * path appends to what the first left, and that an unwritable event costs a warning, not a line.
 */
using System.Text.Json;
using Inkbrawl.Desktop.Platform;

namespace Inkbrawl.Desktop.Tests;

public class JsonLinesAnalyticsSinkTests
{
    [Fact]
    public void Every_event_is_one_json_line_appended_across_runs()
    {
        using var folder = new TempFolder();
        var path = folder.File("analytics.jsonl");
        var warnings = new List<string>();

        new JsonLinesAnalyticsSink(path, warnings.Add).Track("GameWon", new Dictionary<string, object?> { ["DeviceId"] = "d1", ["Coins"] = 40 });
        var second = new JsonLinesAnalyticsSink(path, warnings.Add);
        // The line break must be escaped inside the JSON string; written raw, it would split this
        // event over two lines.
        second.Track("WheelPrize", new Dictionary<string, object?> { ["Note"] = "riga\nnuova \"già\"" });
        // A delegate has no JSON form, so this event must leave no partial line.
        second.Track("Broken", new Dictionary<string, object?> { ["Callback"] = (Action)(() => { }) });

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("GameWon", first.RootElement.GetProperty("event").GetString());
        Assert.Equal(40, first.RootElement.GetProperty("parameters").GetProperty("Coins").GetInt32());
        using var next = JsonDocument.Parse(lines[1]);
        Assert.Equal("riga\nnuova \"già\"", next.RootElement.GetProperty("parameters").GetProperty("Note").GetString());
        Assert.Contains("Broken", Assert.Single(warnings));
    }
}
