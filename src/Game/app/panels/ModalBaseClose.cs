using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>The widgets of a modal's frame with its close button.</summary>
public sealed class ModalBaseClose : ModalBaseNoClose
{
    public Button? bntClose;
    public Image? imgClose;
}
