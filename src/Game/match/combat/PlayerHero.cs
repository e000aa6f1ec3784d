namespace Inkbrawl.Match.Combat;

/// <summary>The player's fighter during a match; the special attack is ready at a spell of 1.0.</summary>
public sealed class PlayerHero
{
    public int CurrentAtk { get; set; }
    public int CurrentDef { get; set; }
    public float CurrentHp { get; set; }
    public float CurrentSpellLoaded { get; set; }
}
