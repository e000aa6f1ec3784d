using Corvane;
using Inkbrawl.App;
using Inkbrawl.Backend;
using Inkbrawl.Match.Panel;

namespace Inkbrawl.Desktop.Automation;

public sealed partial class ScreenTour
{
    const int NoticeFrames = 30;

    /// <summary>
    /// On the victory modal while no extra-coins video is loaded, asks for it anyway and keeps the notice; with one
    /// loaded the tap would start the ad, which the ads steps watch instead.
    /// </summary>
    IEnumerable<string?> AskForVideoOnVictory(UIGamePanel.PublicFields fields)
    {
        if (fields.BtnWatchAdsForMoreCoins is not { IsActiveAndEnabled: true, Interactable: true } video
            || GameManager.MediationAdsManager.IsRewardedVideoReady(CustomEnums.Ads.Rewarded.GainExtraCoinsGameWon))
            yield break;
        Tap(video);
        for (var i = 0; i < NoticeFrames; i++)
            yield return null;
        yield return "victory-no-video";
    }
}
