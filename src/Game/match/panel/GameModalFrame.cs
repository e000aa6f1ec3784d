using Corvane.Utils;

namespace Inkbrawl;

/// <summary>Switches a match modal's frame (area, background, title bar) and sets its title.</summary>
internal static class GameModalFrame
{
    public static void Show(ModalBaseNoClose frame, bool show, string title)
    {
        UserInterface.Show([frame.modalArea, frame.background, frame.titlebar, frame.title], show);
        UserInterface.SetText(frame.title, title);
    }
}
