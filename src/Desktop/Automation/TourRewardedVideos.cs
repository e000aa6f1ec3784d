/*
 * Hands out the reward without showing anything: ShowRewardedVideo calls the attached listeners
 * before it returns, so no frame passes between asking for an ad and its end.
 */
namespace Inkbrawl.Desktop.Automation;

/// <summary>A stand-in ad for the tour: always ready, watched to the end at once.</summary>
sealed class TourRewardedVideos : IRewardedVideos
{
    readonly List<(Action<string, string> Earned, Action<string, string> Closed)> listeners = [];

    public bool IsRewardedVideoReady(string adName) => true;

    public void ShowRewardedVideo(string adName)
    {
        // Iterates over a copy, because a callback may attach or detach listeners and changing the
        // list during the loop would throw.
        foreach (var (earned, closed) in listeners.ToList())
        {
            earned(adName, "tour");
            closed(adName, "tour");
        }
    }

    public void AttachRewardedVideoEvents(Action<string, string> onOpening, Action<string, string> onUserEarnedReward, Action<string, string> onClosed,
        Action<string, string> onFailedToShow) => listeners.Add((onUserEarnedReward, onClosed));

    /// <summary>
    /// Entries are found by the reward callback alone, using delegate equality.
    /// </summary>
    public void DetachRewardedVideoEvents(Action<string, string> onOpening, Action<string, string> onUserEarnedReward, Action<string, string> onClosed,
        Action<string, string> onFailedToShow) => listeners.RemoveAll(l => l.Earned == onUserEarnedReward);
}
