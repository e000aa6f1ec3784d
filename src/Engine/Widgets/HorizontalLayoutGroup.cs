namespace Inkbrawl.Engine;

/// <summary>Lines the children up left to right.</summary>
public sealed class HorizontalLayoutGroup() : LinearLayoutGroup(vertical: false);
