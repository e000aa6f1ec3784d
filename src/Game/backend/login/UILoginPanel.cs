using Inkbrawl.App;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend.Client;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;

namespace Inkbrawl.Backend.Login;

/// <summary>The login screen: the option buttons and the area holding the register and error windows.</summary>
public sealed class UILoginPanel : BasePanel
{
    public SceneObject loginArea = null!;
    public VerticalLayoutGroup verticalLayoutButtons = null!;
    public Button btnShowRegisterPanel = null!;
    public Label lblShowRegisterPanel = null!;
    public Button btnShowLoginPanel = null!;
    public Label lblShowLoginPanel = null!;
    public Button btnLoginAsGuest = null!;
    public Label lblLoginAsGuest = null!;
    public Button btnLoginWithApple = null!;
    public SceneObject modalArea = null!;
    public UIRegisterModal registerModal = null!;
    public UILoginErrorModal loginErrorModal = null!;
    public Label lblTagline = null!;

    private PanelsManager panelsManager = null!;
    private bool errorCameFromForm;

    /// <summary>The buttons the login manager listens to.</summary>
    public sealed record PublicFields(
        Button BtnShowRegisterPanel,
        Button BtnShowLoginPanel,
        Button BtnLoginAsGuest,
        Button BtnLoginWithApple,
        Button BtnCloseRegisterPanel,
        Button BtnCreateNewUser,
        Button BtnLoginUser,
        Button BtnCloseError)
    {
        public IEnumerable<Button> All =>
            [BtnShowRegisterPanel, BtnShowLoginPanel, BtnLoginAsGuest, BtnLoginWithApple, BtnCloseRegisterPanel, BtnCreateNewUser, BtnLoginUser, BtnCloseError];
    }

    public PublicFields Fields { get; private set; } = null!;

    public void InitPanel(GameManager gameManager, PanelsManager panelsManager)
    {
        this.panelsManager = panelsManager;
        loginArea.SetActive(false);
        modalArea.SetActive(false);
        lblTagline.Text = Global.ConstStrings.Tagline;
        Fields = new PublicFields(
            btnShowRegisterPanel,
            btnShowLoginPanel,
            btnLoginAsGuest,
            btnLoginWithApple,
            registerModal.modalRegister.bntClose!,
            registerModal.btnRegisterUser,
            registerModal.btnLoginUser,
            loginErrorModal.modalLoginError.bntClose!);
        panelsManager.ShowThesePanelsOnly([this]);
        panelsManager.ShowTheseBackgroundsOnly([panelsManager.Backgrounds.SplashBackground]);
        GameManager.Login.Init();
    }

    public void DisposePanel()
    {
        GameManager.Login.Dispose();
        // The typed password is not kept on screen once the player is in.
        registerModal.inputPassword.Field.Text = "";
        panelsManager.HidePanels([this]);
    }

    public void ShowLoginOptionsPanel()
    {
        var texts = Global.ConstStrings;
        loginArea.SetActive(true);
        modalArea.SetActive(false);
        verticalLayoutButtons.SceneObject.SetActive(true);
        ShowOption(btnShowRegisterPanel, lblShowRegisterPanel, texts.BtnShowRegisterPanel);
        ShowOption(btnShowLoginPanel, lblShowLoginPanel, texts.BtnShowLoginPanel);
        ShowOption(btnLoginAsGuest, lblLoginAsGuest, texts.BtnGuest);
        // Only a platform with Sign in with Apple offers it; this one has none.
        btnLoginWithApple.SceneObject.SetActive(GameManager.PlayFabManager.signInWithAppleManager is { bIsAvailable: true });
    }

    private static void ShowOption(Button button, Label label, string text)
    {
        button.SceneObject.SetActive(true);
        label.Text = text;
    }

    public void ShowRegisterPanel(bool isNewUser)
    {
        modalArea.SetActive(true);
        loginErrorModal.Hide();
        registerModal.Show(isNewUser);
    }

    public void ShowErrorPanel(PlayFabError error)
    {
        // A failure of the form goes back to the form when the window is closed, with what was typed but the password.
        errorCameFromForm = registerModal.SceneObject.ActiveSelf;
        registerModal.inputPassword.Field.Text = "";
        modalArea.SetActive(true);
        registerModal.Hide();
        ShowLoginOptionsPanel();
        modalArea.SetActive(true);
        loginErrorModal.Show(error);
    }

    public void HideRegisterPanel() => registerModal.Hide();

    public void HideErrorPanel() => loginErrorModal.Hide();

    /// <summary>Closes the error window: back to the form it came from, as it was, or else to the login options.</summary>
    public void CloseErrorPanel()
    {
        if (!errorCameFromForm)
        {
            HideModalPanels();
            return;
        }
        errorCameFromForm = false;
        loginErrorModal.Hide();
        modalArea.SetActive(true);
        registerModal.Reopen();
    }

    public void HideModalPanels()
    {
        modalArea.SetActive(false);
        registerModal.Hide();
        loginErrorModal.Hide();
    }

    public string GetInsertedUserEmail() => registerModal.inputEmail.Field.Text;

    public string GetInsertedUserPassword() => registerModal.inputPassword.Field.Text;
}
