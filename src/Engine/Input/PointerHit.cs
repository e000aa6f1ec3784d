namespace Inkbrawl.Engine;

/// <summary>What lies under a design-surface point: the topmost hit object and the widgets it belongs to.</summary>
public readonly record struct PointerHit(SceneObject? Target, Selectable? Selectable, ScrollView? ScrollView);
