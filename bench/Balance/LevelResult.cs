namespace Inkbrawl.Bench.Balance;

/// <summary>
/// One level's row of the balance table: the level played at a fixed hero level and at the lowest hero level
/// that wins nine times in ten, then how the simulated campaigns with spending went on it.
/// </summary>
internal sealed record LevelResult(
    string World,
    int Index,
    string Name,
    int Enemies,
    int EnemyLevel,
    string HeroId,
    double WinRateAtFixedLevel,
    int? LevelForNinetyPercent,
    double MeanSecondsAtThatLevel,
    CampaignSummary Campaign);
