namespace Inkbrawl.Match.Combat;

/// <summary>The enemy being fought; it attacks on its own each time its timer reaches the limit.</summary>
public sealed class EnemyHero
{
    public float AutoAttackRateTimer { get; set; }
    public int CurrentAtk { get; set; }
    public int CurrentDef { get; set; }
    public float CurrentHp { get; set; }
    public float CurrentSpellLoaded { get; set; }
}
