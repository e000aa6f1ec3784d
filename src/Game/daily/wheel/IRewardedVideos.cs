namespace Inkbrawl.Daily.Wheel;

/// <summary>The rewarded-video placements as the wheel uses them: readiness, showing, and the four notices by placement name and unit id.</summary>
public interface IRewardedVideos
{
    bool IsRewardedVideoReady(string adName);

    void ShowRewardedVideo(string adName);

    void AttachRewardedVideoEvents(Action<string, string> onOpening, Action<string, string> onUserEarnedReward, Action<string, string> onClosed,
        Action<string, string> onFailedToShow);

    void DetachRewardedVideoEvents(Action<string, string> onOpening, Action<string, string> onUserEarnedReward, Action<string, string> onClosed,
        Action<string, string> onFailedToShow);
}
