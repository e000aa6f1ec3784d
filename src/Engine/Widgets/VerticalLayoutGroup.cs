namespace Inkbrawl.Engine;

/// <summary>Stacks the children top to bottom.</summary>
public sealed class VerticalLayoutGroup() : LinearLayoutGroup(vertical: true);
