using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>The rewarded-video facade with its placements.</summary>
public sealed class MediationAdsManager : Component
{
}
