/*
 * Runs the result window at the end of a match, from scene object to reward figures. ShowGameWon
 * and ShowGameFinished both go through ShowCommon, which makes the window visible, disables its
 * buttons and gives every shared widget its victory or defeat state, then each starts the routine
 * that enables the buttons again. ShowGainedCoinsAfterAds adds one more figure to a victory
 * already on screen.
 */
using System.Collections;
using System.Globalization;
using Corvane.Utils;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend.Session.Strings;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;

namespace Inkbrawl.Match.Panel;

/// <summary>The end of a match, with a victory face and a defeat face; its buttons ignore taps for their first moments.</summary>
public sealed class UIGameFinishedModal : BaseModal
{
    private const float ButtonsInertFor = 0.5f;

    public ModalBaseNoClose modalVictory = new();
    public ModalBaseNoClose modalDefeat = new();
    public SceneObject layRewards = null!;
    public Label lblRewardsTitle = null!;
    public Label lblGainedExp = null!;
    public Label lblGainedCoins = null!;
    public Label lblGainedCoinsWithAds = null!;
    public Label lblGoToCatalog = null!;
    public Button btnWatchAdsForMoreCoins = null!;
    public Label lblWatchAdsForMoreCoins = null!;
    public Button btnRetryLevel = null!;
    public Button btnCatalog = null!;
    public Button btnHome = null!;
    public Button btnGoToNextLevel = null!;
    public SceneObject rewardBurstArea = null!;
    public SceneObject adNotReadyArea = null!;

    /// <summary>
    /// Built on each read, so it holds the references the fields have at that moment; a button
    /// added to the window must be listed here to get the opening pause.
    /// </summary>
    private Button[] Buttons => [btnWatchAdsForMoreCoins, btnRetryLevel, btnCatalog, btnHome, btnGoToNextLevel];

    public void ShowGameWon(int gainedExp, int gainedCoins)
    {
        ShowCommon(true);
        // Hidden on each new win, since the label may still show the amount of an earlier match;
        // ShowGainedCoinsAfterAds brings it back.
        UserInterface.Show(lblGainedCoinsWithAds, false);
        UserInterface.SetText(lblGainedExp, gainedExp.ToString(CultureInfo.InvariantCulture));
        UserInterface.SetText(lblGainedCoins, gainedCoins.ToString(CultureInfo.InvariantCulture));
        StartRoutine(MakeButtonsInteractable());
    }

    public void ShowGameFinished()
    {
        ShowCommon(false);
        StartRoutine(MakeButtonsInteractable());
    }

    public void ShowGainedCoinsAfterAds(int gainedCoins)
    {
        UserInterface.SetText(lblGainedCoinsWithAds, "+" + gainedCoins.ToString(CultureInfo.InvariantCulture));
        UserInterface.Show(lblGainedCoinsWithAds, true);
    }

    public void Hide() => UserInterface.Show(SceneObject, false);

    private void ShowCommon(bool gameWon)
    {
        UserInterface.Show(SceneObject, true);
        // Inert from the very frame the modal appears, so a tap meant for the match cannot land on it.
        SetButtonsInteractable(false);
        var texts = Global.ApplicationStrings.Game;
        // Both faces are switched on every call, one with true and the other with false, so the
        // face of the previous match cannot stay behind the new one.
        modalVictory.Show(gameWon, texts.Victory);
        modalDefeat.Show(!gameWon, texts.Defeat);

        // The catalog button belongs to defeat, the next-level button and the rewards to victory;
        // retry and home are not switched here and so keep their visibility in both.
        UserInterface.Show([btnCatalog, lblGoToCatalog], !gameWon);
        UserInterface.SetText(lblGoToCatalog, texts.GoToCatalog);

        UserInterface.Show(btnGoToNextLevel, gameWon);
        UserInterface.Show(layRewards, gameWon);
        UserInterface.Show([lblRewardsTitle, lblGainedExp, lblGainedCoins, btnWatchAdsForMoreCoins, lblWatchAdsForMoreCoins], gameWon);
        UserInterface.SetText(lblRewardsTitle, texts.Rewards + ":");
        UserInterface.SetText(lblWatchAdsForMoreCoins, texts.WatchAdsForMoreCoins);
    }

    private IEnumerator MakeButtonsInteractable()
    {
        yield return new WaitForSeconds(ButtonsInertFor);
        SetButtonsInteractable(true);
    }

    private void SetButtonsInteractable(bool interactable)
    {
        foreach (var button in Buttons)
            UserInterface.SetInteractable(button, interactable);
    }
}
