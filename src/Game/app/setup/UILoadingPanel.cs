namespace Inkbrawl;

/// <summary>The overlay shown while the player waits for the backend.</summary>
public sealed class UILoadingPanel : BasePanel
{
    public PanelsManager panelsManager = null!;

    /// <summary>Adds the overlay over what is visible.</summary>
    public void Show() => panelsManager.ShowPanels([this]);

    public void Show(string message)
    {
        SetLoadingMessage(message);
        Show();
    }

    public void SetLoadingMessage(string message)
    {
    }

    public void Hide() => panelsManager.HidePanels([this]);
}
