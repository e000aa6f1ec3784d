using Corvane.Utils;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;

namespace Inkbrawl.Match.Panel;

/// <summary>A won match the server could not be told of: the connection error, a retry that sends the same win again, and home.</summary>
public sealed class UIGameWonFailedModal : BaseModal
{
    public ModalBaseNoClose modalGameWonFailed = new();
    public Label lblError = null!;
    public Button btnRetryGameWon = null!;
    public Button btnHome = null!;

    public void Show()
    {
        UserInterface.Show(SceneObject, true);
        var texts = Global.ConstStrings;
        modalGameWonFailed.Show(true, texts.TitleLoginError);
        UserInterface.SetText(lblError, texts.ConnectionError);
        UserInterface.Show([lblError, btnRetryGameWon, btnHome], true);
    }

    public void Hide() => UserInterface.Show(SceneObject, false);
}
