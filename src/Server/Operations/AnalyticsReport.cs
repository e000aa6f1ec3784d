using System.Globalization;
using System.Text;
using System.Text.Json;
using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Operations;

/// <summary>
/// Matches started and won per level, and how often a win was followed by the extra coins of a watched ad,
/// read from the analytics events the game writes ("GameStarted", "GameWon", "ExtraMoneyOnGameWon", each
/// with the level's "LevelWorld" and "LevelIndex" in its body). Events without a known world and a level
/// index count under "-": bodies come from clients, and nothing else of theirs reaches the report.
/// </summary>
public static class AnalyticsReport
{
    public const string Started = AnalyticsEventNames.GameStarted;
    public const string Won = AnalyticsEventNames.GameWon;
    public const string ExtraCoins = AnalyticsEventNames.ExtraMoneyOnGameWon;
    private const string NoLevel = "-";

    public sealed record LevelLine(string World, int Level, long Started, long Won, long ExtraCoins)
    {
        public double WonRatio => Started == 0 ? 0 : (double)Won / Started;
        public double ExtraCoinsRate => Won == 0 ? 0 : (double)ExtraCoins / Won;
    }

    /// <summary>Events from <paramref name="from"/> (included) to <paramref name="to"/> (excluded).</summary>
    public static async Task<List<LevelLine>> ReadAsync(IGameDatabase database, DateTimeOffset from, DateTimeOffset to, CancellationToken ct)
    {
        var events = await database.ReadAsync(work => work.QueryAsync(
            $"SELECT name, body FROM events WHERE created_at >= @f AND created_at < @t AND name IN ('{Started}', '{Won}', '{ExtraCoins}')",
            r => (r.GetString(0), r.GetString(1)), ("@f", from.ToUnixTimeMilliseconds()), ("@t", to.ToUnixTimeMilliseconds())), ct);
        var counts = new Dictionary<(string World, int Level), long[]>();
        foreach (var (name, body) in events)
        {
            var key = LevelOf(body);
            if (!counts.TryGetValue(key, out var row))
                counts[key] = row = new long[3];
            row[name switch { Started => 0, Won => 1, _ => 2 }]++;
        }
        return counts
            .OrderBy(pair => pair.Key.World, StringComparer.Ordinal).ThenBy(pair => pair.Key.Level)
            .Select(pair => new LevelLine(pair.Key.World, pair.Key.Level, pair.Value[0], pair.Value[1], pair.Value[2]))
            .ToList();
    }

    public static string Format(IReadOnlyList<LevelLine> lines, bool csv)
    {
        var text = new StringBuilder();
        var invariant = CultureInfo.InvariantCulture;
        if (csv)
        {
            text.AppendLine("world,level,started,won,won_ratio,extra_coins_after_ad,extra_coins_rate");
            foreach (var l in lines)
                text.AppendLine(invariant, $"{l.World},{LevelText(l)},{l.Started},{l.Won},{l.WonRatio:0.####},{l.ExtraCoins},{l.ExtraCoinsRate:0.####}");
            return text.ToString();
        }
        text.AppendLine("world        level  started      won   won %  extra coins after ad   rate %");
        foreach (var l in lines)
            text.AppendLine(invariant, $"{l.World,-12} {LevelText(l),5} {l.Started,8} {l.Won,8} {l.WonRatio * 100,7:0.0} {l.ExtraCoins,21} {l.ExtraCoinsRate * 100,8:0.0}");
        if (lines.Count == 0)
            text.AppendLine("(no match events in this range)");
        return text.ToString();
    }

    private static string LevelText(LevelLine line) => line.Level < 0 ? NoLevel : line.Level.ToString(CultureInfo.InvariantCulture);

    // the stored body is the event as the client sent it: {"EventName": ..., "Body": {"LevelWorld": ..., "LevelIndex": ...}}
    private static (string World, int Level) LevelOf(string stored)
    {
        try
        {
            using var document = JsonDocument.Parse(stored);
            if (document.RootElement.TryGetProperty("Body", out var body) && body.ValueKind == JsonValueKind.Object
                && body.TryGetProperty("LevelWorld", out var world) && world.ValueKind == JsonValueKind.String
                && WireKeys.LevelWorld.All.FirstOrDefault(known => world.ValueEquals(known)) is { } knownWorld
                && body.TryGetProperty("LevelIndex", out var level) && level.ValueKind == JsonValueKind.Number
                && level.TryGetInt32(out var index) && index >= 0)
                return (knownWorld, index);
        }
        catch (JsonException)
        {
            // stored as sent; a malformed body still counts, without its level
        }
        return (NoLevel, -1);
    }
}
