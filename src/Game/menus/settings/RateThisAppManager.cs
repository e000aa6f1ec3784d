using Inkbrawl.App;
using Inkbrawl.App.Fsm;
using Inkbrawl.App.Panels;
using Inkbrawl.Engine;

namespace Inkbrawl.Menus.Settings;

/// <summary>Behaviour of the rate-this-app prompt.</summary>
public sealed class RateThisAppManager : Component
{
    private static UIRateThisAppPanel.PublicFields Fields => GameManager.CustomPanels.RateThisAppPanel.Fields;

    /// <summary>Starts the screen: called by its panel's InitPanel.</summary>
    public void Init() => AttachEvents(true);

    /// <summary>Stops the screen: called by its panel's DisposePanel.</summary>
    public void Dispose() => AttachEvents(false);

    public void AttachEvents(bool attach)
    {
        var fields = Fields;
        if (attach)
        {
            fields.BtnRateApp?.OnClick.AddListener(RateApp);
            fields.BtnBack?.OnClick.AddListener(() => GameManager.GameState.ChangeState(GameSpecificGameSceneFSMState.Home));
        }
        else
        {
            fields.BtnRateApp?.OnClick.RemoveAllListeners();
            fields.BtnBack?.OnClick.RemoveAllListeners();
        }
    }

    /// <summary>Opens the game's page outside the game; the prompt stays open behind it.</summary>
    public void RateApp() => Engine.Platform.Shell.OpenLink(StoreLinks.AppPage);
}
