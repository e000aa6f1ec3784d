/*
 * Sends a log-in that must be refused and checks that the player can get back out of it. It opens
 * the form from the login panel, submits it, waits for the error window, then closes that window
 * and the form in turn, so the login panel is free for the next step.
 */
using Inkbrawl.Backend.Login;

namespace Inkbrawl.Desktop.Automation;

public sealed partial class ScreenTour
{
    /// <summary>A log-in with an address no account has: the error window, then the form it returns to when closed.</summary>
    IEnumerable<string?> FailedLogin(UILoginPanel login)
    {
        Tap(login.btnShowLoginPanel);
        foreach (var frame in Settle(null))
            yield return frame;
        var form = login.registerModal;
        // The random part, eight hex digits, keeps a run from meeting an account registered under
        // the same name.
        form.inputEmail.Field.Text = "nobody-" + Guid.NewGuid().ToString("N")[..8] + "@example.org";
        form.inputPassword.Field.Text = "not a password";
        Tap(form.btnLoginUser);
        foreach (var frame in Until("the login error window", () => login.loginErrorModal.SceneObject.ActiveInHierarchy, ServerFrames))
            yield return frame;
        foreach (var frame in Settle("login-error"))
            yield return frame;
        if (login.loginErrorModal.modalLoginError.bntClose is { } close)
            Tap(close);
        foreach (var frame in Settle("login-form-after-error"))
            yield return frame;
        // The form lies beneath the error window, so it is closed second; a missing close button
        // skips the tap.
        if (form.modalRegister.bntClose is { } closeForm)
            Tap(closeForm);
        foreach (var frame in Settle(null))
            yield return frame;
    }
}
