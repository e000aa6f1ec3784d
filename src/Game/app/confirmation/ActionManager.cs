using Inkbrawl.App.Fsm;
using Inkbrawl.App.Panels;
using Inkbrawl.Engine;

namespace Inkbrawl.App.Confirmation;

/// <summary>Handles the device's back key: pauses a match, or asks to quit on the home screen.</summary>
public sealed class ActionManager : Component
{
    private static UIActionPanel Panel => GameManager.CustomPanels.ActionPanel;

    /// <summary>One press of the back key, as the home screen and the match hand it over.</summary>
    public void DeviceBackButton() => ShowConfirmCancelBackButtonPanel();

    /// <summary>In a match, pauses it; on the home screen, opens the quit confirmation or closes it when open; elsewhere nothing.</summary>
    public void ShowConfirmCancelBackButtonPanel()
    {
        switch (GameManager.GameState.currentState)
        {
            case GameSpecificGameSceneFSMState.Game:
                GameManager.Game.PauseGame();
                break;
            case GameSpecificGameSceneFSMState.Home when Panel.bShown:
                Resume();
                break;
            case GameSpecificGameSceneFSMState.Home:
                Panel.ShowConfirmCancelBackButtonPanel();
                AttachEventsOnBackButton(true);
                break;
        }
    }

    /// <summary>Wires the panel's close and quit buttons, or with false removes every handler from both.</summary>
    public void AttachEventsOnBackButton(bool attach)
    {
        foreach (var (button, handler) in new[] { (Panel.Fields.BtnCloseModal, (Action)Resume), (Panel.Fields.BtnQuitGame, QuitApplication) })
        {
            if (button is null)
                continue;
            button.OnClick.RemoveAllListeners();
            if (attach)
                button.OnClick.AddListener(handler);
        }
    }

    /// <summary>Closes the confirmation and goes on playing.</summary>
    public void Resume()
    {
        AttachEventsOnBackButton(false);
        Panel.HideConfirmCancelBackButtonPanel();
    }

    /// <summary>Closes the confirmation and asks the program to end; the host saves the preferences on its way out.</summary>
    public void QuitApplication()
    {
        AttachEventsOnBackButton(false);
        Panel.HideConfirmCancelBackButtonPanel();
        Engine.Platform.Shell.RequestQuit();
    }
}
