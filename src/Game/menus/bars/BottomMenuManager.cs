using Inkbrawl.App;
using Inkbrawl.App.Fsm;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend;
using Inkbrawl.Engine;

namespace Inkbrawl.Menus.Bars;

/// <summary>Behaviour of the bottom bar that switches between the pages.</summary>
public sealed class BottomMenuManager : Component
{
    private static UIBottomMenuPanel Panel => GameManager.CustomPanels.BottomMenuPanel;

    /// <summary>Listens to the page buttons: called once, when the bars are created.</summary>
    public void Init() => AttachEvents(true);

    public void Dispose() => AttachEvents(false);

    public void AttachEvents(bool attach)
    {
        var fields = Panel.Fields;
        Bind(fields.BtnHome, CustomEnums.Page.Home, attach);
        Bind(fields.BtnCatalog, CustomEnums.Page.Catalog, attach);
        Bind(fields.BtnLeaderboard, CustomEnums.Page.Leaderboard, attach);
        Bind(fields.BtnShop, CustomEnums.Page.Shop, attach);
    }

    private void Bind(Button? button, CustomEnums.Page page, bool attach)
    {
        if (button is null)
            return;
        if (attach)
            button.OnClick.AddListener(() => ChangePage(page));
        else
            button.OnClick.RemoveAllListeners();
    }

    /// <summary>Opens the page's screen unless it is the current one.</summary>
    public void ChangePage(CustomEnums.Page page)
    {
        Action action = StateOf(page) is { } state ? () => ChangeStateUnlessCurrent(state) : () => { };
        Panel.MenuButtonClicked(page, action);
    }

    /// <summary>Acts as a tap on the page's button would, so the bar shows the page as the current one.</summary>
    public void NavigatePage(CustomEnums.Page page)
    {
        var fields = Panel.Fields;
        var button = page switch
        {
            CustomEnums.Page.Home => fields.BtnHome,
            CustomEnums.Page.Catalog => fields.BtnCatalog,
            CustomEnums.Page.Leaderboard => fields.BtnLeaderboard,
            CustomEnums.Page.Shop => fields.BtnShop,
            _ => null,
        };
        button?.OnClick.Invoke();
    }

    private static GameSpecificGameSceneFSMState? StateOf(CustomEnums.Page page) => page switch
    {
        CustomEnums.Page.Home => GameSpecificGameSceneFSMState.Home,
        CustomEnums.Page.Catalog => GameSpecificGameSceneFSMState.Catalog,
        CustomEnums.Page.Leaderboard => GameSpecificGameSceneFSMState.Leaderboard,
        CustomEnums.Page.Shop => GameSpecificGameSceneFSMState.Shop,
        _ => null,
    };

    private static void ChangeStateUnlessCurrent(GameSpecificGameSceneFSMState state)
    {
        if (GameManager.GameState.currentState != state)
            GameManager.GameState.ChangeState(state);
    }
}
