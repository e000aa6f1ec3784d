/*
 * Shows the coin and gem balances in the menu's top bar. InitPanel stores the managers, publishes
 * the add buttons in Fields, sets the icons, shows the panel and only then starts
 * GameManager.TopMenu. DisposePanel hides the panel before it disposes that manager. The bar keeps
 * no amounts itself: UpdateCoins and UpdateGems just rewrite their labels.
 */
using System.Globalization;
using Corvane.Utils;
using Inkbrawl.App;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend;
using Inkbrawl.Engine;
using Inkbrawl.Match.Animators;

namespace Inkbrawl.Menus.Bars;

/// <summary>The top bar: the coin and gem balances, each with its add button leading to the shop.</summary>
public sealed class UITopMenuPanel : BasePanel
{
    public SceneObject panel = null!;
    public Image imgCoins = null!;
    public Label lblCoins = null!;
    public Button bntAddCoins = null!;
    public Image imgGems = null!;
    public Label lblGems = null!;
    public Button bntAddGems = null!;

    public GameManager gameManager = null!;
    public PanelsManager panelsManager = null!;

    /// <summary>The buttons the top bar's manager listens to.</summary>
    public sealed record PublicFields(Button? BtnCoins, Button? BtnGems);

    public PublicFields Fields { get; private set; } = new(null, null);

    public void InitPanel(GameManager gameManager, PanelsManager panelsManager)
    {
        this.gameManager = gameManager;
        this.panelsManager = panelsManager;
        // Filled before TopMenu.Init below, because until this point both entries are null and
        // there would be no button to listen to.
        Fields = new PublicFields(bntAddCoins, bntAddGems);
        // The icons are the shop's art table entries, so the bar and the shop always show the same currencies.
        UserInterface.SetImage(imgCoins, GameManager.ScriptableObjectShop?.GetCurrencyImage(BaseEnums.Currency.Coins));
        UserInterface.SetImage(imgGems, GameManager.ScriptableObjectShop?.GetCurrencyImage(BaseEnums.Currency.Gems));
        ShowPanel();
        GameManager.TopMenu.Init();
    }

    public void ShowPanel()
    {
        panelsManager.ShowPanels([this]);
        foreach (var button in new[] { bntAddCoins, bntAddGems })
        {
            // Both buttons are made visible and clickable again on each show, so a disabled state
            // set earlier does not outlive it.
            UserInterface.Show(button, true);
            UserInterface.SetInteractable(button, true);
        }
        UserInterface.Show(panel, true);
    }

    public void HidePanel()
    {
        UserInterface.Show(panel, false);
        panelsManager.HidePanels([this]);
    }

    public void DisposePanel()
    {
        HidePanel();
        GameManager.TopMenu.Dispose();
    }

    public void UpdateCoins(int coins) => ShowBalance(lblCoins, coins);

    public void UpdateGems(int gems) => ShowBalance(lblGems, gems);

    /// <summary>
    /// Invariant formatting gives plain digits whatever the system language, so 12500 reads
    /// "12500". The label is shown as well, which brings back one that was hidden.
    /// </summary>
    private static void ShowBalance(Label label, int amount)
    {
        UserInterface.SetText(label, amount.ToString(CultureInfo.InvariantCulture));
        UserInterface.Show(label, true);
    }
}
