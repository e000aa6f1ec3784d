namespace Inkbrawl.Bench.Balance;

/// <summary>How one simulated match ended.</summary>
internal readonly record struct MatchOutcome(bool Won, double Seconds, int EnemiesBeaten);
