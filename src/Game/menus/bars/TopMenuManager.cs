using Inkbrawl.App;
using Inkbrawl.App.Fsm;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend.Session;
using Inkbrawl.Engine;

namespace Inkbrawl.Menus.Bars;

/// <summary>Behaviour of the top bar: shows the session's balances and sends the add buttons to the shop.</summary>
public sealed class TopMenuManager : Component
{
    private static UITopMenuPanel Panel => GameManager.CustomPanels.TopMenuPanel;

    /// <summary>Fills the balances and listens to the add buttons: called once, when the bars are created.</summary>
    public void Init()
    {
        UpdateUserCurrencies();
        AttachEvents(true);
    }

    public void Dispose() => AttachEvents(false);

    /// <summary>Shows the balances the session holds now; every change of balance calls it.</summary>
    public void UpdateUserCurrencies()
    {
        if (GameManager.CustomPanels?.TopMenuPanel is not { } panel || GameManager.SessionDataManager is not { } session)
            return;
        panel.UpdateCoins(session.GetUserCoins());
        panel.UpdateGems(session.GetUserGems());
    }

    public void AttachEvents(bool attach)
    {
        foreach (var button in new[] { Panel.Fields.BtnCoins, Panel.Fields.BtnGems })
        {
            if (button is null)
                continue;
            if (attach)
                button.OnClick.AddListener(GoToShop);
            else
                button.OnClick.RemoveAllListeners();
        }
    }

    /// <summary>Opens the shop, asked again even from the shop itself.</summary>
    public void GoToShop() => GameManager.GameState.ChangeState(GameSpecificGameSceneFSMState.Shop);
}
