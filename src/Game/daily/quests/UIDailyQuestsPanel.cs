/*
 * Puts up the daily quests screen and ties it to GameManager.DailyQuests: ShowPanelSet shows the
 * panel, the game background and the titled modal, while StartManager and StopManager call that
 * manager's Init and Dispose. The manager reaches the widgets through Fields, and the remaining
 * time arrives as finished text through UpdateRemainingTime. ShowModal only reveals the row
 * container; no rows are built here.
 */
using Corvane.Utils;
using Inkbrawl.App;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend.Session.Daily;
using Inkbrawl.Backend.Session.Strings;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;

namespace Inkbrawl.Daily.Quests;

/// <summary>The daily quests: a row per quest and the time left until they are replaced.</summary>
public sealed class UIDailyQuestsPanel : ScreenPanel
{
    public SceneObject panelArea = null!;
    public ModalBaseClose modalDailyQuests = null!;
    public Image bgRemainingTime = null!;
    public Image imgRemainingTimeCircle = null!;
    public Label lblRemainingHours = null!;
    public Label lblRemainingMinutes = null!;
    public SceneObject verticalLayoutDailyQuests = null!;

    /// <summary>The widgets the quests' manager listens to, builds rows in and plays its animations over.</summary>
    public sealed record PublicFields(SceneObject PanelArea, Button BtnClose, SceneObject VerticalLayoutDailyQuests);

    private PublicFields? fields;

    /// <summary>
    /// Built on the first read and then kept, so the widgets must be assigned before that; a widget
    /// swapped in later would not show up in the cached record.
    /// </summary>
    public PublicFields Fields => fields ??= new PublicFields(panelArea, modalDailyQuests.bntClose!, verticalLayoutDailyQuests);

    protected override void ShowPanelSet(PanelsManager panels)
    {
        panels.ShowPanels([this]);
        panels.ShowTheseBackgroundsOnly([panels.Backgrounds.GameBackground]);
        modalDailyQuests.Show(true, Global.ApplicationStrings.DailyQuests.Title);
    }

    protected override void StartManager() => GameManager.DailyQuests.Init();

    protected override void StopManager() => GameManager.DailyQuests.Dispose();

    /// <summary>Shows the row container.</summary>
    public void ShowModal() => UserInterface.Show(verticalLayoutDailyQuests, true);

    /// <summary>
    /// Takes finished text, so rounding and padding are the caller's job. Each call also shows the
    /// labels with their background and circle.
    /// </summary>
    public void UpdateRemainingTime(string remainingHours, string remainingMinutes)
    {
        UserInterface.SetText(lblRemainingHours, remainingHours);
        UserInterface.SetText(lblRemainingMinutes, remainingMinutes);
        UserInterface.Show([lblRemainingHours, lblRemainingMinutes, bgRemainingTime, imgRemainingTimeCircle], true);
    }

    public void Hide() => panelsManager.HidePanels([this]);
}
