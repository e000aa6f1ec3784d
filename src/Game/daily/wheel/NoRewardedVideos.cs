/*
 * Implements IRewardedVideos without any ads: readiness is always false, showing does nothing and
 * no notice is ever raised. With it, WheelRewardsManager answers the spin button with its
 * ad-not-ready animation and starts no spin.
 */
namespace Inkbrawl;

/// <summary>Until the game's rewarded-video facade is connected, no spin ad is ever ready.</summary>
public sealed class NoRewardedVideos : IRewardedVideos
{
    public static readonly NoRewardedVideos Instance = new();

    public bool IsRewardedVideoReady(string adName) => false;

    public void ShowRewardedVideo(string adName)
    {
    }

    public void AttachRewardedVideoEvents(Action<string, string> onOpening, Action<string, string> onUserEarnedReward, Action<string, string> onClosed,
        Action<string, string> onFailedToShow)
    {
    }

    public void DetachRewardedVideoEvents(Action<string, string> onOpening, Action<string, string> onUserEarnedReward, Action<string, string> onClosed,
        Action<string, string> onFailedToShow)
    {
    }
}
