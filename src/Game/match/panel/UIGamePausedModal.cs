/*
 * Opens and closes the pause window. Show only switches the scene object, while Hide also rewrites
 * the title and the three button captions from the current strings. Because the panel calls
 * HideAllModals right before Show, the texts are renewed at each pause.
 */
using Corvane.Utils;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend.Session.Strings;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;

namespace Inkbrawl.Match.Panel;

/// <summary>The pause window; its texts are set whenever it is hidden, so they are in place before it is first shown.</summary>
public sealed class UIGamePausedModal : BaseModal
{
    public ModalBaseNoClose modalGamePaused = new();
    public Button btnResumeGame = null!;
    public Label lblResumeGame = null!;
    public Button btnPauseCatalog = null!;
    public Label lblPauseCatalog = null!;
    public Button btnPauseHome = null!;
    public Label lblPauseHome = null!;

    public void Show() => UserInterface.Show(SceneObject, true);

    public void Hide()
    {
        UserInterface.Show(SceneObject, false);
        var texts = Global.ApplicationStrings.Game;
        // True although the window is closing: the frame is made ready here because Show does not
        // touch it.
        modalGamePaused.Show(true, texts.GamePausedTitle);
        ShowButton(btnResumeGame, lblResumeGame, texts.ResumeGame);
        ShowButton(btnPauseCatalog, lblPauseCatalog, texts.PauseCatalog);
        ShowButton(btnPauseHome, lblPauseHome, texts.PauseHome);
    }

    private static void ShowButton(Button button, Label label, string text)
    {
        UserInterface.SetText(label, text);
        UserInterface.Show(button, true);
        UserInterface.Show(label, true);
    }
}
