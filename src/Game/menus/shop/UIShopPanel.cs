using Corvane.Utils;
using Inkbrawl.App;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend.Session.Strings;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;

namespace Inkbrawl.Menus.Shop;

/// <summary>The coin shop: the title, the gem packs and the coin packs, and the area reward animations play in.</summary>
public sealed class UIShopPanel : ScreenPanel
{
    public SceneObject panelArea = null!;
    public SceneObject coinsContainer = null!;
    public SceneObject gemsContainer = null!;
    public ScrollView packsScrollView = null!;
    public Label lblTitle = null!;

    /// <summary>The two pack containers.</summary>
    public sealed record PackContainers(SceneObject? Coins, SceneObject? Gems);

    /// <summary>The widgets the shop's manager works with.</summary>
    public sealed record PublicFields(SceneObject? PanelArea, PackContainers Containers);

    public PublicFields Fields { get; private set; } = new(null, new PackContainers(null, null));

    protected override void ShowPanelSet(PanelsManager panels)
    {
        Fields = new PublicFields(panelArea, new PackContainers(coinsContainer, gemsContainer));
        panels.ShowPanels([panels.CustomPanels.TopMenuPanel, panels.CustomPanels.BottomMenuPanel, panels.CustomPanels.ShopPanel]);
        panels.ShowTheseBackgroundsOnly([panels.Backgrounds.PageBackground]);
        UserInterface.SetText(lblTitle, Global.ApplicationStrings.Shop.LblTitle);
        packsScrollView.Offset = default;
    }

    protected override void StartManager() => GameManager.Shop.Init();

    protected override void StopManager() => GameManager.Shop.Dispose();
}
