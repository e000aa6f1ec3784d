using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>A reward animation template, by reward id.</summary>
public sealed record RewardAnimations(string Id, Template? RewardAnimator);
