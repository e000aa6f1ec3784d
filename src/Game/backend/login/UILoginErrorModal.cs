/*
 * Shows and hides the login error window on behalf of UILoginPanel. Each Show rewrites both the
 * frame's title and the message, so nothing of an earlier error remains; the message's first line
 * repeats the title.
 */
using Inkbrawl.App.Panels;
using Inkbrawl.Backend.Client;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;

namespace Inkbrawl.Backend.Login;

/// <summary>The window that tells why a login or registration failed.</summary>
public sealed class UILoginErrorModal : BaseModal
{
    public ModalBaseClose modalLoginError = null!;
    public Label lblError = null!;

    public void Show(PlayFabError error)
    {
        SceneObject.SetActive(true);
        modalLoginError.Show(true, Global.ConstStrings.TitleLoginError);
        ShowLblLoginError(error);
    }

    public void ShowLblLoginError(PlayFabError error) => lblError.Text = LoginErrorText.For(error, Global.ConstStrings);

    public void Hide() => SceneObject.SetActive(false);
}
