/*
 * Condenses one level's outcomes over many campaigns into averages, ranks and medians, where lost
 * levels count as walls and are left out only of the mean winning time.
 */
namespace Inkbrawl.Bench.Balance;

/// <summary>One level across all simulated campaigns: replays before the win, and the hero that won it.</summary>
internal sealed record CampaignSummary(int Reached, int Walls, double MeanReplays, int P90Replays, int MaxReplays,
    int MedianHeroLevel, int MedianTalentSteps, double MeanWonSeconds)
{
    public static CampaignSummary Of(IReadOnlyList<CampaignLevel> levels)
    {
        if (levels.Count == 0)
            return new CampaignSummary(0, 0, double.NaN, 0, 0, 0, 0, double.NaN);
        var replays = levels.Select(l => l.Replays).Order().ToList();
        var won = levels.Where(l => l.Won).ToList();
        // The 90th percentile is taken by nearest rank from the sorted list: 12 entries give
        // ceil(10.8) - 1 = index 10.
        return new CampaignSummary(
            levels.Count,
            levels.Count - won.Count,
            replays.Average(),
            replays[(int)Math.Ceiling(0.9 * replays.Count) - 1],
            replays[^1],
            Median(levels.Select(l => l.HeroLevel)),
            Median(levels.Select(l => l.TalentSteps)),
            won.Count > 0 ? won.Average(l => l.WonSeconds) : double.NaN);
    }

    private static int Median(IEnumerable<int> values)
    {
        var sorted = values.Order().ToList();
        // An even count takes the upper middle value: 1, 2, 3, 4 gives 3.
        return sorted[sorted.Count / 2];
    }
}
