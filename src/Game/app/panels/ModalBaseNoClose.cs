using Inkbrawl.Engine;

namespace Inkbrawl;

/// <summary>The widgets of a modal's frame without a close button.</summary>
public class ModalBaseNoClose
{
    public Image? modalArea;
    public Image? background;
    public Image? titlebar;
    public Label? title;
}
