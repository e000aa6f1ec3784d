using Corvane.Utils;
using Inkbrawl.Engine;

namespace Inkbrawl.App.Panels;

/// <summary>The widgets of a modal's frame with its close button.</summary>
public sealed class ModalBaseClose : ModalBaseNoClose
{
    public Button? bntClose;
    public Image? imgClose;

    public override void Show(bool show, string titleText)
    {
        base.Show(show, titleText);
        UserInterface.Show([bntClose, imgClose], show);
    }
}
