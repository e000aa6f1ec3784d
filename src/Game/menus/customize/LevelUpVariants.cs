namespace Inkbrawl.Menus.Customize;

/// <summary>The one-level offer: its price in coins and the stat gains of one level, from the hero's level-1 stats.</summary>
public sealed record LevelUpVariants(int LevelUpPrice, int AtkIncreaseValue, int DefIncreaseValue, int HpIncreaseValue);
