using System.Globalization;
using Corvane.Utils;
using Inkbrawl.App;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend.Session;
using Inkbrawl.Backend.Session.Strings;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;
using Inkbrawl.Match.Panel;

namespace Inkbrawl.Menus.Settings;

/// <summary>The teaser of the next hero to come: its figure on a card tinted by rarity, its name and its stats at level 1 and 99.</summary>
public sealed class UINextComingHeroPanel : ScreenPanel
{
    public CharactersContainersPrefabs? charactersContainersPrefabs;
    public Label lblTitle = null!;
    public Label lblHeroName = null!;
    public Button btnClose = null!;
    public Button btnOk = null!;
    public Label lblGoToCatalog = null!;
    public Label lblSponsorHero = null!;
    public Image heroCard = null!;
    public SceneObject nextHeroArea = null!;
    public SceneObject nextHeroBg = null!;
    public SceneObject nextHeroModal = null!;
    public SceneObject nextHeroCard = null!;
    /// <summary>The hooded silhouette shown instead of a figure when the announced hero is not in the catalog.</summary>
    public SceneObject mysteryHero = null!;
    /// <summary>The table of the three stats, hidden with the figure for a hero the catalog does not know.</summary>
    public SceneObject statsTable = null!;
    public Label HpDesc = null!;
    public Label HpBase = null!;
    public Label HpMax = null!;
    public Label AtkDesc = null!;
    public Label AtkBase = null!;
    public Label AtkMax = null!;
    public Label DefDesc = null!;
    public Label DefBase = null!;
    public Label DefMax = null!;

    /// <summary>The widgets the teaser's manager uses.</summary>
    public sealed record PublicFields(CharactersContainersPrefabs? CharactersContainersPrefabs, Button? BtnOk, Button? BtnClose, SceneObject? NextHeroArea);

    public PublicFields Fields { get; private set; } = new(null, null, null, null);

    /// <summary>Copies the widgets into <see cref="Fields"/>: called once the scene has set them.</summary>
    public void BuildFields() => Fields = new PublicFields(charactersContainersPrefabs, btnOk, btnClose, nextHeroArea);

    protected override void ShowPanelSet(PanelsManager panels) => panels.ShowPanels([panels.CustomPanels.NextComingHeroPanel]);

    protected override void StartManager() => GameManager.NextComingHero.Init();

    protected override void StopManager() => GameManager.NextComingHero.Dispose();

    public void ShowModal(string heroName, string rarity, int hpBase, int hpMax, int atkBase, int atkMax, int defBase, int defMax)
    {
        ShowFrame(heroName);
        var texts = Global.ApplicationStrings.NextComingHero;
        UserInterface.Show(statsTable, true);
        UserInterface.Show(mysteryHero, false);
        SetStat(HpDesc, texts.Hp, HpBase, hpBase, HpMax, hpMax);
        SetStat(AtkDesc, texts.Atk, AtkBase, atkBase, AtkMax, atkMax);
        SetStat(DefDesc, texts.Def, DefBase, defBase, DefMax, defMax);
        var tint = HeroRarityTint.For(rarity);
        UserInterface.SetColor(heroCard, tint.R, tint.G, tint.B, tint.A);
    }

    /// <summary>The teaser of a hero the catalog does not know yet: the frame and texts with a silhouette, no stats.</summary>
    public void ShowUnknownHero()
    {
        ShowFrame("?");
        UserInterface.Show(statsTable, false);
        UserInterface.Show(mysteryHero, true);
        UserInterface.SetColor(heroCard, 1f, 1f, 1f, 1f);
    }

    private void ShowFrame(string heroName)
    {
        panelsManager.ShowTheseBackgroundsOnly([panelsManager.Backgrounds.GameBackground]);
        var texts = Global.ApplicationStrings.NextComingHero;
        UserInterface.SetText(lblTitle, texts.Title);
        UserInterface.SetText(lblHeroName, heroName);
        UserInterface.SetText(lblGoToCatalog, texts.GoToCatalog);
        UserInterface.SetText(lblSponsorHero, texts.SponsorHero);
        UserInterface.Show([nextHeroArea, nextHeroBg, nextHeroModal, nextHeroCard], true);
    }

    private static void SetStat(Label caption, string text, Label baseLabel, int baseValue, Label maxLabel, int maxValue)
    {
        UserInterface.SetText(caption, text);
        UserInterface.SetText(baseLabel, baseValue.ToString(CultureInfo.InvariantCulture));
        UserInterface.SetText(maxLabel, maxValue.ToString(CultureInfo.InvariantCulture));
    }

    public void Hide()
    {
        UserInterface.Show([nextHeroArea, nextHeroBg, nextHeroModal, nextHeroCard], false);
        SceneObject.SetActive(false);
    }
}
