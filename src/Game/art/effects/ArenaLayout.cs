using System.Numerics;

namespace Inkbrawl.Art.Effects;

/// <summary>
/// Where effects aim, in the caster's container space (feet at the origin, facing +x): the match stands the two
/// figures' containers this far apart (at 27 % and 73 % of the 720-pixel design width), so a spell cast from one
/// lands on the other.
/// </summary>
public static class ArenaLayout
{
    /// <summary>Distance between the two fighters' feet, in the containers' own units.</summary>
    public const float OpponentDistance = 331f;

    /// <summary>Where a strike hits the opponent: chest height above their feet.</summary>
    public static Vector2 Target => new(OpponentDistance, -150f);

    /// <summary>Where the caster's thrusting hand releases a spell.</summary>
    public static Vector2 Hand => new(70f, -165f);

    /// <summary>High above the caster, where a long spell gathers.</summary>
    public static Vector2 Gathering => new(40f, -360f);
}
