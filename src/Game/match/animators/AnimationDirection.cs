namespace Inkbrawl.Match.Animators;

/// <summary>Which way a figure faces: the player's hero faces east, enemies face west.</summary>
public enum AnimationDirection
{
    North = 0,
    South = 1,
    West = 2,
    East = 3,
}
