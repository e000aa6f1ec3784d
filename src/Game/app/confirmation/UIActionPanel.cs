/*
 * Shows the quit question with its texts and hands its two buttons to ActionManager. The order
 * matters: ShowConfirmCancelBackButtonPanel fills Fields, and only then can
 * AttachEventsOnBackButton wire the handlers, since it skips null buttons. Hiding just deactivates
 * the object, so the manager removes the handlers itself before it hides the panel.
 */
using Corvane.Utils;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend.Session.Strings;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;

namespace Inkbrawl.App.Confirmation;

/// <summary>The confirmation panel asking whether to quit the game.</summary>
public sealed class UIActionPanel : BasePanel
{
    public Image modalActionPanel = null!;
    public Image background = null!;
    public Image titleBar = null!;
    public Label lblTitle = null!;
    public Button btnCloseModal = null!;
    public Image iconCloseModal = null!;
    public Label lblQuitGame = null!;
    public Button btnQuitGame = null!;
    public Image iconQuitGame = null!;
    public Label lblQuitGameBtn = null!;

    /// <summary>The two buttons the action manager wires.</summary>
    public sealed record PublicFields(Button? BtnCloseModal, Button? BtnQuitGame);

    /// <summary>
    /// Both buttons are null until the first showing; hiding does not reset them, so handlers can
    /// still be removed afterwards.
    /// </summary>
    public PublicFields Fields { get; private set; } = new(null, null);

    /// <summary>True while the confirmation is up.</summary>
    public bool bShown => IsActiveAndEnabled;

    public void ShowConfirmCancelBackButtonPanel()
    {
        Fields = new PublicFields(btnCloseModal, btnQuitGame);
        // Read at each showing, so the labels follow the strings held at that moment.
        var texts = Global.ApplicationStrings.Action;
        SceneObject.SetActive(true);
        UserInterface.Show([modalActionPanel, background, titleBar], true);
        UserInterface.SetText(lblTitle, texts.LblTitle);
        UserInterface.Show(lblTitle, true);
        UserInterface.Show([btnCloseModal, iconCloseModal], true);
        UserInterface.SetText(lblQuitGame, texts.LblQuitGame);
        UserInterface.Show(lblQuitGame, true);
        UserInterface.Show([btnQuitGame, iconQuitGame], true);
        UserInterface.SetText(lblQuitGameBtn, texts.LblQuitGameBtn);
        UserInterface.Show(lblQuitGameBtn, true);
    }

    public void HideConfirmCancelBackButtonPanel() => SceneObject.SetActive(false);
}
