namespace Inkbrawl.Engine;

/// <summary>A named animation state: how long it lasts and whether it loops.</summary>
public sealed record AnimatorState(string Name, float Length, bool Loop);
