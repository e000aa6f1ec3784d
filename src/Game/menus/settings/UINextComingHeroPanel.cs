namespace Inkbrawl;

/// <summary>The teaser of the next hero to come.</summary>
public sealed class UINextComingHeroPanel : ScreenPanel
{
    protected override void ShowPanelSet(PanelsManager panels) => panels.ShowPanels([panels.CustomPanels.NextComingHeroPanel]);

    protected override void StartManager() => GameManager.NextComingHero.Init();

    protected override void StopManager() => GameManager.NextComingHero.Dispose();
}
