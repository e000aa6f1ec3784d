namespace Inkbrawl.Engine;

/// <summary>A rewarded ad object.</summary>
public interface IRewardedAdObject : IFullScreenAdObject
{
    /// <summary>The ad could not be shown.</summary>
    event Action<AdError>? FailedToShow;
    /// <summary>The user watched enough to earn the reward; always before <see cref="IFullScreenAdObject.Closed"/>.</summary>
    event Action<AdReward>? UserEarnedReward;
}
