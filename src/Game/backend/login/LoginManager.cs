/*
 * Connects the buttons of the login screen to the backend and reacts to the outcome.
 * UILoginPanel.InitPanel calls Init once its Fields exist, and DisposePanel calls Dispose. A login
 * started from a button runs BeginLogin, then a PlayFabManager call, then OnLoginSuccess or
 * OnLoginFail, which both run EndLogin. The class keeps no state of its own: it works on the
 * panel, the preferences and the backend that GameManager holds.
 */
using Corvane.Utils;
using Inkbrawl.App;
using Inkbrawl.App.Fsm;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend.Client;
using Inkbrawl.Engine;

namespace Inkbrawl.Backend.Login;

/// <summary>
/// Decides how the player gets in: automatically with what the device remembers, or through the login screen as a
/// guest, with a new account or with an existing one. Success moves on to loading; failure opens the error window.
/// </summary>
public sealed class LoginManager : Component
{
    private static UILoginPanel Panel => GameManager.CustomPanels.LoginPanel;

    private static PlayFabManager Backend => GameManager.PlayFabManager;

    private static PlayerPrefsManager Preferences => GameManager.PlayerPrefsManager;

    public void Init()
    {
        // Attached before the stored login starts, because its failure opens the error window,
        // whose close button needs a listener.
        AttachEvents(true);
        // A launch with a usable stored login goes straight to loading; this is reached again only by a retry.
        if (StoredLogin.Usable)
            StoredLogin.Start(OnLoginSuccess, OnLoginFail);
        else
            ShowLoginOptionsPanel();
    }

    public void Dispose() => AttachEvents(false);

    public void AttachEvents(bool attach)
    {
        var fields = Panel.Fields;
        if (!attach)
        {
            foreach (var button in fields.All)
                button.OnClick.RemoveAllListeners();
            return;
        }

        fields.BtnShowRegisterPanel.OnClick.AddListener(ShowRegisterPanel);
        fields.BtnShowLoginPanel.OnClick.AddListener(ShowLoginPanel);
        fields.BtnLoginAsGuest.OnClick.AddListener(LoginAsGuest);
        fields.BtnLoginWithApple.OnClick.AddListener(LoginWithApple);
        fields.BtnCreateNewUser.OnClick.AddListener(CreateUser);
        fields.BtnLoginUser.OnClick.AddListener(LoginUser);
        fields.BtnCloseError.OnClick.AddListener(CloseError);
        fields.BtnCloseRegisterPanel.OnClick.AddListener(CloseRegisterPanel);
    }

    public void ShowLoginOptionsPanel() => Panel.ShowLoginOptionsPanel();

    public void ShowRegisterPanel() => Panel.ShowRegisterPanel(true);

    public void ShowLoginPanel() => Panel.ShowRegisterPanel(false);

    public void ShowErrorPanel(PlayFabError error) => Panel.ShowErrorPanel(error);

    public void LoginAsGuest()
    {
        BeginLogin();
        Backend.LoginAsGuest(OnLoginSuccess, OnLoginFail);
    }

    public void LoginWithApple()
    {
        BeginLogin();
        // The empty token makes PlayFabManager ask the platform for a new one; StoredLogin passes
        // the remembered token instead.
        Backend.LoginWithApple("", OnLoginSuccess, OnLoginFail);
    }

    public void CreateUser()
    {
        var email = Panel.GetInsertedUserEmail();
        var password = Panel.GetInsertedUserPassword();
        // Checked before BeginLogin, so a malformed address brings up the error window with no
        // request sent and no loading panel to take down.
        if (!Corvane.Utils.String.IsValidEmail(email))
        {
            ShowErrorPanel(new PlayFabError { Error = LoginErrorCodes.InvalidEmailAddress });
            return;
        }
        BeginLogin();
        Backend.RegisterUserWithEmailAddress(email, password, OnLoginSuccess, OnLoginFail);
    }

    public void LoginUser()
    {
        var email = Panel.GetInsertedUserEmail();
        var password = Panel.GetInsertedUserPassword();
        BeginLogin();
        Backend.LoginWithEmail(email, password, OnLoginSuccess, OnLoginFail);
    }

    public void EnableLoginButtons(bool enable)
    {
        var fields = Panel.Fields;
        Corvane.Utils.UserInterface.SetInteractable(fields.BtnLoginAsGuest, enable);
        Corvane.Utils.UserInterface.SetInteractable(fields.BtnCreateNewUser, enable);
        Corvane.Utils.UserInterface.SetInteractable(fields.BtnLoginUser, enable);
    }

    public void OnLoginSuccess()
    {
        // StoredLogin.Usable needs this flag. After a guest login on a device with no stored
        // e-mail, password or Apple token, the flag alone makes the next launch log in as guest
        // again.
        Preferences.SetBool(BaseEnums.GameSettings.HasLoggedIn, true);
        EndLogin();
        GameManager.GameState.ChangeState(GameSpecificGameSceneFSMState.Setup);
    }

    public void OnLoginFail(PlayFabError error)
    {
        // A failed stored login ends here too, without a BeginLogin before it, so EndLogin must
        // also work when no loading panel was shown.
        EndLogin();
        ShowErrorPanel(error);
    }

    public void CloseRegisterPanel()
    {
        Panel.HideRegisterPanel();
        // Besides showing the option buttons, this turns off the modal area that held the form.
        ShowLoginOptionsPanel();
    }

    public void CloseError() => Panel.CloseErrorPanel();

    /// <summary>
    /// Pairs with EndLogin, which undoes both steps when the backend reports the outcome.
    /// </summary>
    private void BeginLogin()
    {
        EnableLoginButtons(false);
        GameManager.CommonMethods.Loader.ShowLoadingPanel();
    }

    private void EndLogin()
    {
        GameManager.CommonMethods.Loader.HideLoadingPanel();
        EnableLoginButtons(true);
    }
}
