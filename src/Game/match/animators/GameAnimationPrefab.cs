using Inkbrawl.Engine;

namespace Inkbrawl.Match.Animators;

/// <summary>A one-off animation of the match, by id.</summary>
public sealed record GameAnimationPrefab(string Id, Template? GameAnimator);
