using Inkbrawl.Engine;

namespace Inkbrawl.Match.Animators;

/// <summary>A reward animation template, by reward id.</summary>
public sealed record RewardAnimations(string Id, Template? RewardAnimator);
