using Inkbrawl.Backend.Login;
using Inkbrawl.Engine;
using Inkbrawl.Game.Tests.Harness;

namespace Inkbrawl.Game.Tests.Backend;

/// <summary>What a player sees and does on the login screen, read from and done to the real widgets.</summary>
internal static class LoginScreen
{
    public static bool OptionsShown(this UILoginPanel login) =>
        login.loginArea.ActiveInHierarchy && !login.modalArea.ActiveInHierarchy
        && login.btnShowRegisterPanel.SceneObject.ActiveInHierarchy
        && login.btnShowLoginPanel.SceneObject.ActiveInHierarchy
        && login.btnLoginAsGuest.SceneObject.ActiveInHierarchy;

    public static string[] OptionCaptions(this UILoginPanel login) =>
        [login.lblShowRegisterPanel.Text, login.lblShowLoginPanel.Text, login.lblLoginAsGuest.Text];

    /// <summary>The error window's message, or null while it is closed.</summary>
    public static string? ErrorShown(this UILoginPanel login) =>
        login.loginErrorModal.SceneObject.ActiveInHierarchy ? login.loginErrorModal.lblError.Text : null;

    /// <summary>Opens the e-mail form, types both fields as a player would, and presses its action button.</summary>
    public static void SubmitForm(this GameHarness harness, bool newUser, string email, string password)
    {
        var login = harness.Panels.LoginPanel;
        harness.Click(newUser ? login.btnShowRegisterPanel : login.btnShowLoginPanel);
        var form = login.registerModal;
        harness.TypeInto(form.inputEmail.Field, email);
        harness.TypeInto(form.inputPassword.Field, password);
        harness.Click(newUser ? form.btnRegisterUser : form.btnLoginUser);
    }

    public static void TypeInto(this GameHarness harness, InputField field, string text)
    {
        var point = field.SceneObject.RectTransform!.WorldRect.Center;
        Assert.Same(field, harness.Engine.HitTest(point).Selectable);
        harness.Engine.Input.Tap(point);
        harness.Tick();
        harness.Engine.Input.TypeText(text);
        harness.Tick();
        Assert.Equal(text, field.Text);
    }
}
