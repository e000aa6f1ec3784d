using Inkbrawl.App.Panels;
using Inkbrawl.Backend.Session.Strings;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;

namespace Inkbrawl.App.Setup;

/// <summary>The overlay shown while the player waits for the backend: a dimmed screen, a turning ring and a message.</summary>
public sealed class UILoadingPanel : BasePanel
{
    private const float TurnDegreesPerSecond = 300f;

    public PanelsManager panelsManager = null!;
    public Label lblLoadingMessage = null!;
    public SceneObject spinner = null!;

    private string? loadingMessage;

    /// <summary>Adds the overlay over what is visible, with the message set last (or the default one).</summary>
    public void Show()
    {
        lblLoadingMessage.Text = loadingMessage ?? DefaultMessage();
        panelsManager.ShowPanels([this]);
    }

    public void Show(string message)
    {
        SetLoadingMessage(message);
        Show();
    }

    public void SetLoadingMessage(string message)
    {
        loadingMessage = message;
        lblLoadingMessage.Text = message;
    }

    public void Hide() => panelsManager.HidePanels([this]);

    // The backend's own text once the settings have arrived, the built-in one before.
    private static string DefaultMessage() =>
        Global.ApplicationStrings.Loading.LblLoadingMessage is { Length: > 0 } text ? text : Global.ConstStrings.LoadingMessage;

    protected override void Update()
    {
        var rotation = spinner.Transform.LocalRotation + TurnDegreesPerSecond * Time.UnscaledDeltaTime;
        spinner.Transform.LocalRotation = rotation % 360f;
    }
}
