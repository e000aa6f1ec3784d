namespace Inkbrawl.Bench.Balance;

/// <summary>
/// One level's row of the balance table. The play-through level is the hero's level after winning every earlier
/// level of the world once, without buying level-ups; lengths are those of the matches won at that level and at
/// the lowest hero level that wins nine times in ten.
/// </summary>
internal sealed record LevelResult(
    string World,
    int Index,
    string Name,
    int Enemies,
    int EnemyLevel,
    string HeroId,
    double WinRateAtFixedLevel,
    int PlayThroughHeroLevel,
    double WinRateAtPlayThroughLevel,
    double MeanSeconds,
    double MedianSeconds,
    int? LevelForNinetyPercent,
    double MeanSecondsAtThatLevel);
