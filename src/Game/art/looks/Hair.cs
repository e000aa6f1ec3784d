namespace Inkbrawl.Art.Looks;

/// <summary>Hair drawn on the head, under any headwear.</summary>
public enum Hair
{
    None,
    Spiky,
    Ponytail,
    Long,
    TopKnot,
    Swept,
}
