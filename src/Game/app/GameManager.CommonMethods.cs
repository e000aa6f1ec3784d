using Inkbrawl.App.Panels;

namespace Inkbrawl.App;

public sealed partial class GameManager
{
    /// <summary>Helpers shared by every screen.</summary>
    public static class CommonMethods
    {
        /// <summary>The loading overlay raised around every backend call the player waits for.</summary>
        public static class Loader
        {
            public static void ShowLoadingPanel() => CustomPanels?.LoadingPanel.Show();

            public static void HideLoadingPanel() => CustomPanels?.LoadingPanel.Hide();
        }
    }
}
