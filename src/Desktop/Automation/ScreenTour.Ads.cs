using Corvane;
using Inkbrawl.Ads.Cover;
using Inkbrawl.App;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend;
using Inkbrawl.Engine;

namespace Inkbrawl.Desktop.Automation;

public sealed partial class ScreenTour
{
    const int AdFrames = 60 * 20;
    const int CoinsLandFrames = 60 * 3;

    /// <summary>
    /// From the victory modal: the extra-coins button, the rewarded ad covering the window while it counts down and once
    /// earned, then the victory modal with the extra coins added.
    /// </summary>
    IEnumerable<string?> WatchAdForExtraCoins()
    {
        var modal = GameManager.CustomPanels!.GamePanel.gameFinishedModal;
        var watched = false;
        foreach (var frame in WatchRewardedAd(modal.btnWatchAdsForMoreCoins, CustomEnums.Ads.Rewarded.GainExtraCoinsGameWon, "ad", () => watched = true))
            yield return frame;
        if (!watched)
            yield break;
        foreach (var frame in Until("the extra coins on the victory modal", () => modal.lblGainedCoinsWithAds.SceneObject.ActiveInHierarchy, ServerFrames))
            yield return frame;
        // The coins fly to the top bar first; the picture is of the modal once they have landed.
        for (var i = 0; i < CoinsLandFrames; i++)
            yield return null;
        foreach (var frame in Settle("victory-extra-coins"))
            yield return frame;
    }

    /// <summary>
    /// Taps the button that asks for the placement's rewarded ad once one is ready, keeps the ad counting down and once
    /// earned (pictures PICTURE-countdown and PICTURE-earned), then closes it.
    /// </summary>
    IEnumerable<string?> WatchRewardedAd(Button? button, string placement, string picture, Action? watched = null)
    {
        var ads = GameManager.MediationAdsManager;
        if (engine.FindObjectOfType<AdCoverScreen>() is not { } cover)
            yield break;
        // An earlier tap may have met an ad that finished loading that very frame: then it is already showing.
        bool ReadyOrShowing() => cover.current is not null
            || (button is { IsActiveAndEnabled: true, Interactable: true } && ads.IsRewardedVideoReady(placement));
        foreach (var frame in Until($"a rewarded ad ready for {placement}", ReadyOrShowing, AdFrames))
            yield return frame;
        if (!ReadyOrShowing())
            yield break;

        if (cover.current is null && button is not null)
            Tap(button);
        foreach (var frame in Until("the ad covering the window", () => cover.current is not null, AdFrames))
            yield return frame;
        foreach (var frame in Settle($"{picture}-countdown"))
            yield return frame;
        foreach (var frame in Until("the ad's reward", () => cover.current is { IsRewardEarned: true }, AdFrames))
            yield return frame;
        foreach (var frame in Settle($"{picture}-earned"))
            yield return frame;
        Tap(cover.btnClose);
        watched?.Invoke();
    }
}
