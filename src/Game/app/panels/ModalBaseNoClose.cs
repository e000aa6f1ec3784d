using Corvane.Utils;
using Inkbrawl.Engine;

namespace Inkbrawl.App.Panels;

/// <summary>The widgets of a modal's frame without a close button.</summary>
public class ModalBaseNoClose
{
    public Image? modalArea;
    public Image? background;
    public Image? titlebar;
    public Label? title;

    /// <summary>Shows or hides the whole frame; the title text is set either way.</summary>
    public virtual void Show(bool show, string titleText)
    {
        UserInterface.Show([modalArea, background, titlebar, title], show);
        UserInterface.SetText(title, titleText);
    }
}
