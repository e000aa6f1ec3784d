namespace Inkbrawl.Bench.Balance;

/// <summary>One level's row of the balance table.</summary>
internal sealed record LevelResult(
    string World,
    int Index,
    string Name,
    int Enemies,
    int EnemyLevel,
    string HeroId,
    double WinRate,
    double MeanSeconds,
    double MedianSeconds,
    double MeanEnemiesBeaten,
    int? LevelForNinetyPercent);
