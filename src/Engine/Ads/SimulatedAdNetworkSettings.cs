using System.Globalization;

namespace Inkbrawl.Engine;

/// <summary>How the simulated ad network behaves: load delays, fill rate, failure modes and the rewarded countdown.</summary>
public sealed record SimulatedAdNetworkSettings
{
    /// <summary>Shortest wait before a load is answered, in seconds.</summary>
    public double MinLoadSeconds { get; init; } = 0.3;
    /// <summary>Longest wait before a load is answered, in seconds.</summary>
    public double MaxLoadSeconds { get; init; } = 1.2;
    /// <summary>Share of loads that get an ad (0 to 1); the others fail with no fill.</summary>
    public double FillRate { get; init; } = 1.0;
    /// <summary>When true every load fails with a network error.</summary>
    public bool Offline { get; init; }
    /// <summary>Share of shows that fail to show (0 to 1).</summary>
    public double ShowFailureRate { get; init; }
    /// <summary>Seconds a rewarded ad must be watched to be earned.</summary>
    public float RewardedSeconds { get; init; } = 5f;
    /// <summary>Seed of the network's draws (delays, fills, pictures); null for a fresh one each run.</summary>
    public int? Seed { get; init; }

    /// <summary>
    /// Reads settings written as comma-separated items over the defaults: <c>fill=0.8</c>, <c>delay=0.3-1.2</c> (or one
    /// number), <c>show-fail=0.1</c>, <c>countdown=5</c>, <c>seed=7</c>, <c>offline</c>. Returns null with a message for
    /// anything else.
    /// </summary>
    public static SimulatedAdNetworkSettings? Parse(string text, out string error)
    {
        var settings = new SimulatedAdNetworkSettings();
        error = "";
        foreach (var item in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var equals = item.IndexOf('=');
            var name = equals < 0 ? item : item[..equals];
            var value = equals < 0 ? "" : item[(equals + 1)..];
            SimulatedAdNetworkSettings? next = name switch
            {
                "offline" when value.Length == 0 => settings with { Offline = true },
                "fill" when Share(value) is { } fill => settings with { FillRate = fill },
                "show-fail" when Share(value) is { } fail => settings with { ShowFailureRate = fail },
                "delay" when Delays(value) is var (min, max) => settings with { MinLoadSeconds = min, MaxLoadSeconds = max },
                "countdown" when Number(value) is { } seconds && seconds is > 0 and <= 60 => settings with { RewardedSeconds = (float)seconds },
                "seed" when int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed) => settings with { Seed = seed },
                _ => null,
            };
            if (next is null)
            {
                error = $"'{item}' is not an ad network setting (fill=0..1, delay=MIN-MAX, show-fail=0..1, countdown=SECONDS, seed=N, offline)";
                return null;
            }
            settings = next;
        }
        return settings;
    }

    private static double? Number(string value) =>
        double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var number) ? number : null;

    private static double? Share(string value) => Number(value) is { } share && share <= 1 ? share : null;

    private static (double, double)? Delays(string value)
    {
        var dash = value.IndexOf('-');
        var min = Number(dash < 0 ? value : value[..dash]);
        var max = dash < 0 ? min : Number(value[(dash + 1)..]);
        return min is { } a && max is { } b && a <= b && b <= 60 ? (a, b) : null;
    }
}
