/*
 * Switches on the parts of a modal's frame, from its area and background to the close button and
 * its image, and writes the title into its label.
 */
using Corvane.Utils;

namespace Inkbrawl;

/// <summary>Shows a modal's frame with its title.</summary>
public static class ModalFrame
{
    public static void Show(ModalBaseClose frame, string title)
    {
        UserInterface.Show(frame.modalArea, true);
        UserInterface.Show(frame.background, true);
        UserInterface.Show(frame.titlebar, true);
        UserInterface.SetText(frame.title, title);
        UserInterface.Show(frame.title, true);
        UserInterface.Show(frame.bntClose, true);
        UserInterface.Show(frame.imgClose, true);
    }
}
