namespace Inkbrawl.Art.Looks;

/// <summary>What hangs behind a figure's shoulders.</summary>
public enum BackPiece
{
    None,
    Cape,
    Scarf,
    Wings,
}
