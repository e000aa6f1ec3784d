using Inkbrawl.Daily.Wheel;

namespace Inkbrawl.Game.Tests.Daily;

/// <summary>Rewarded videos whose outcome the test decides: shown when ready, then watched to the end or closed early.</summary>
internal sealed class ScriptedRewardedVideos : IRewardedVideos
{
    private readonly List<(Action<string, string> Earned, Action<string, string> Closed, Action<string, string> Failed)> listeners = [];

    public bool Ready { get; set; } = true;
    public List<string> Shown { get; } = [];

    public bool IsRewardedVideoReady(string adName) => Ready;

    public void ShowRewardedVideo(string adName) => Shown.Add(adName);

    /// <summary>The video that is showing ends: with its reward when watched to the end, then it closes.</summary>
    public void Finish(bool watchedToTheEnd = true)
    {
        var adName = Shown[^1];
        foreach (var (earned, closed, _) in listeners.ToList())
        {
            if (watchedToTheEnd)
                earned(adName, "unit");
            closed(adName, "unit");
        }
    }

    public void AttachRewardedVideoEvents(Action<string, string> onOpening, Action<string, string> onUserEarnedReward, Action<string, string> onClosed,
        Action<string, string> onFailedToShow) => listeners.Add((onUserEarnedReward, onClosed, onFailedToShow));

    public void DetachRewardedVideoEvents(Action<string, string> onOpening, Action<string, string> onUserEarnedReward, Action<string, string> onClosed,
        Action<string, string> onFailedToShow) => listeners.RemoveAll(l => l.Earned == onUserEarnedReward);

    public int Listening => listeners.Count;
}
