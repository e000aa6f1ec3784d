using Inkbrawl.App.Panels;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;

namespace Inkbrawl.Backend.Login;

/// <summary>The e-mail form, in create-account mode or log-in mode.</summary>
public sealed class UIRegisterModal : BaseModal
{
    public ModalBaseClose modalRegister = null!;
    public InputBlock inputEmail = null!;
    public InputBlock inputPassword = null!;
    public Button btnLoginUser = null!;
    public Label lblLoginUser = null!;
    public Image imgLoginUser = null!;
    public Button btnRegisterUser = null!;
    public Label lblRegisterUser = null!;
    public Image imgRegisterUser = null!;

    public bool isNewUser;

    private InputField? focusedLastFrame;

    public void Show(bool isNewUser)
    {
        this.isNewUser = isNewUser;
        var texts = Global.ConstStrings;
        SceneObject.SetActive(true);
        modalRegister.Show(true, isNewUser ? texts.TitleRegister : texts.TitleLogin);
        inputEmail.ShowEmpty(texts.EmailDefaultText);
        inputPassword.ShowEmpty(texts.PasswordDefaultText);
        inputEmail.Field.Focus();

        btnLoginUser.SceneObject.SetActive(!isNewUser);
        imgLoginUser.SceneObject.SetActive(!isNewUser);
        lblLoginUser.Text = texts.BtnLoginUser;
        btnRegisterUser.SceneObject.SetActive(isNewUser);
        imgRegisterUser.SceneObject.SetActive(isNewUser);
        lblRegisterUser.Text = texts.BtnRegisterUser;
    }

    /// <summary>Shows the form again as it was left, in the same mode and with what was typed, the password to type next.</summary>
    public void Reopen()
    {
        SceneObject.SetActive(true);
        inputPassword.Field.Focus();
    }

    public void Hide()
    {
        inputEmail.Field.Unfocus();
        inputPassword.Field.Unfocus();
        SceneObject.SetActive(false);
    }

    // Keyboard use of the form: Enter goes from the e-mail to the password, Enter in the password submits; Tab is the
    // engine's focus ring, which visits the fields in reading order.
    protected override void Update()
    {
        var input = Engine.Input;
        var email = inputEmail.Field;
        var password = inputPassword.Field;
        if (input.GetKeyDown(Key.Enter) && focusedLastFrame == email)
            password.Focus();
        else if (input.GetKeyDown(Key.Enter) && focusedLastFrame == password)
            (isNewUser ? btnRegisterUser : btnLoginUser).Click();
    }

    // After the focus ring's move, so a field the ring reached this frame counts as focused for the next Enter.
    protected override void LateUpdate() => focusedLastFrame = Engine.FocusedInput;
}
