using Inkbrawl.Engine;
using Inkbrawl.Menus.Catalog;

namespace Inkbrawl.Match.Animators;

/// <summary>The art of one hero: its animated figure, its pictures and its effects. Absent parts are null.</summary>
public sealed record HeroPrefab
{
    /// <summary>The hero id (lower case).</summary>
    public required string Id { get; init; }
    /// <summary>The animated figure.</summary>
    public Template? Hero { get; init; }
    /// <summary>The picture on the hero's catalog card.</summary>
    public Sprite? Card { get; init; }
    /// <summary>The small portrait shown in the match and the level list.</summary>
    public Sprite? Level { get; init; }
    /// <summary>The short spell effect.</summary>
    public Template? Spell { get; init; }
    /// <summary>The long spell effect of the special attack.</summary>
    public Template? SpellLong { get; init; }
    /// <summary>The aura worn in fast-spell mode, during the special attack, or always with the aura skin.</summary>
    public Template? Aura { get; init; }
    /// <summary>The effect always shown under the figure.</summary>
    public Template? AuraPermanentEffect { get; init; }
    /// <summary>Fast-spell strike from the bottom right.</summary>
    public Template? FastSpellBottomRight { get; init; }
    /// <summary>Fast-spell strike from the left.</summary>
    public Template? FastSpellLeft { get; init; }
    /// <summary>Fast-spell strike from the right.</summary>
    public Template? FastSpellRight { get; init; }
    /// <summary>Fast-spell strike from the top left.</summary>
    public Template? FastSpellTopLeft { get; init; }
}
