/*
 * Switches between the match's modals so that one at a time is open. Each Show method first calls
 * HideAllModals, then turns on the shared modal area, then opens its own modal. The Hide methods
 * leave the modal area on; ShowGame in the panel's main part turns it off when play begins.
 */
using Corvane.Utils;
using Inkbrawl.App;
using Inkbrawl.App.Panels;

namespace Inkbrawl.Match.Panel;

public sealed partial class UIGamePanel
{
    /// <summary>
    /// Hiding the finished modal also brings back the pause button and hides the top menu, so this
    /// must run before a Show method sets either of them.
    /// </summary>
    public void HideAllModals()
    {
        HideGameRules();
        HideGamePausedPanel();
        HideGameFinishedPanel();
        HideGameWonFailedPanel();
    }

    public void ShowGameRules()
    {
        HideAllModals();
        UserInterface.Show(modalArea, true);
        gameRulesModal.Show(GameManager.Game.HasWonAGame);
    }

    public void HideGameRules() => gameRulesModal.Hide();

    public void ShowGamePausedPanel()
    {
        HideAllModals();
        UserInterface.Show(modalArea, true);
        gamePausedModal.Show();
    }

    public void HideGamePausedPanel() => gamePausedModal.Hide();

    /// <summary>The defeat face.</summary>
    public void ShowGameFinishedPanel()
    {
        HideAllModals();
        UserInterface.Show(modalArea, true);
        // Has to follow HideAllModals, which has just turned the pause button on.
        UserInterface.Show(btnPause, false);
        gameFinishedModal.ShowGameFinished();
    }

    /// <summary>The victory face, with the top bar's balances over the game.</summary>
    public void ShowGameWonPanel(int gainedExp, int gainedCoins, bool hasLeveledUp)
    {
        HideAllModals();
        UserInterface.Show(modalArea, true);
        UserInterface.Show(btnPause, false);
        panelsManager.ShowPanels([panelsManager.CustomPanels.TopMenuPanel]);
        gameFinishedModal.ShowGameWon(gainedExp, gainedCoins);
    }

    /// <summary>The server did not answer a won match; its retry sends the same win again.</summary>
    public void ShowGameWonFailedPanel()
    {
        HideAllModals();
        UserInterface.Show(modalArea, true);
        gameWonFailedModal.Show();
    }

    public void HideGameWonFailedPanel() => gameWonFailedModal.Hide();

    public void HideGameFinishedPanel()
    {
        UserInterface.Show(btnPause, true);
        // The panels manager is assigned in InitPanel, so the null check lets this run before
        // that.
        panelsManager?.HidePanels([panelsManager.CustomPanels.TopMenuPanel]);
        gameFinishedModal.Hide();
    }

    public void UpdateGameWonPanelAfterAdsPerExtraCoins()
    {
        // Hides button and caption together; the next victory shows both again through ShowCommon.
        UserInterface.Show(gameFinishedModal.btnWatchAdsForMoreCoins, false);
        UserInterface.Show(gameFinishedModal.lblWatchAdsForMoreCoins, false);
    }

    public void HideBtnWatchAdsForMoreCoins() => UserInterface.Show(gameFinishedModal.btnWatchAdsForMoreCoins, false);

    public void ShowGainedCoinsAfterAds(int gainedCoins) => gameFinishedModal.ShowGainedCoinsAfterAds(gainedCoins);
}
