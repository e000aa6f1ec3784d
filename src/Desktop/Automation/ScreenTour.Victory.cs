namespace Inkbrawl.Desktop.Automation;

public sealed partial class ScreenTour
{
    const int NoticeFrames = 30;

    /// <summary>On the victory modal, asks for the extra-coins video, which no device here has, and keeps the notice.</summary>
    IEnumerable<string?> AskForVideoOnVictory(UIGamePanel.PublicFields fields)
    {
        if (fields.BtnWatchAdsForMoreCoins is not { IsActiveAndEnabled: true, Interactable: true } video)
            yield break;
        Tap(video);
        for (var i = 0; i < NoticeFrames; i++)
            yield return null;
        yield return "victory-no-video";
    }
}
