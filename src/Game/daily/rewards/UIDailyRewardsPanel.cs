/*
 * Draws the login reward calendar and ties it to GameManager.DailyRewards, whose Init and Dispose
 * run from StartManager and StopManager. ShowPanelSet puts up the fixed parts and texts; the days
 * appear later, when the manager calls ShowModal with the wait and the list. ShowModal fills each
 * slot through ShowDay, which replaces the old tile with one made from the template that fits the
 * day's reward. The manager also updates the waiting time and the redeem button directly between
 * redraws.
 */
using Corvane.Utils;
using Inkbrawl.App;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend.Session.Daily;
using Inkbrawl.Backend.Session.Strings;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;

namespace Inkbrawl.Daily.Rewards;

/// <summary>The daily login reward calendar: one slot per day, the waiting time and the redeem button.</summary>
public sealed class UIDailyRewardsPanel : ScreenPanel
{
    public SceneObject panelArea = null!;
    public Image modalDailyRewards = null!;
    public Image modalBackground = null!;
    public Image titleBar = null!;
    public Label lblTitle = null!;
    public Image bgMissingTime = null!;
    public Image ImgMissingTimeCircle = null!;
    public Label lblMissingHours = null!;
    public Label lblMissingMinutes = null!;
    public Button btnClose = null!;
    /// <summary>
    /// The slots in day order: index 0 holds day 1.
    /// </summary>
    public List<SceneObject> DailyRewardsContainers = [];
    public Button btnRedeemReward = null!;
    public Label lblRedeemReward = null!;
    public Template dailyRewardCoins = null!;
    public Template dailyRewardGems = null!;
    public Template dailyRewardDouble = null!;

    /// <summary>The widgets the calendar's manager listens to and plays its animations over.</summary>
    public sealed record PublicFields(SceneObject PanelArea, Button BtnRedeemReward, Button BtnClose);

    private PublicFields? fields;

    /// <summary>
    /// Built on the first read and then kept, so the area and both buttons must be assigned before
    /// the manager attaches its listeners.
    /// </summary>
    public PublicFields Fields => fields ??= new PublicFields(panelArea, btnRedeemReward, btnClose);

    protected override void ShowPanelSet(PanelsManager panels)
    {
        panels.ShowPanels([this]);
        panels.ShowTheseBackgroundsOnly([panels.Backgrounds.GameBackground]);
        UserInterface.Show([modalDailyRewards, modalBackground, titleBar], true);
        var texts = Global.ApplicationStrings.DailyRewards;
        UserInterface.SetText(lblTitle, texts.Title);
        UserInterface.SetText(lblRedeemReward, texts.RedeemReward);
    }

    protected override void StartManager() => GameManager.DailyRewards.Init();

    protected override void StopManager() => GameManager.DailyRewards.Dispose();

    /// <summary>Lays the calendar's days into their slots; the button is available only for a current day with no wait.</summary>
    public void ShowModal(int missingTime, IReadOnlyList<DailyRewardsItem> rewardsList)
    {
        UpdateMissingTime(missingTime);
        // Stops at the shorter of the two lists: with 7 slots and 5 days, the last two slots keep
        // what they had.
        for (var i = 0; i < rewardsList.Count && i < DailyRewardsContainers.Count; i++)
            ShowDay(DailyRewardsContainers[i], i + 1, rewardsList[i]);
        // Both conditions are needed: a current day with 60 seconds left keeps the button off, and
        // so does a wait of 0 when no day is current.
        UpdateRedeemRewardButton(missingTime <= 0 && rewardsList.Any(day => day.Type == DailyRewardsType.Current));
    }

    public void UpdateMissingTime(int missingTime) =>
        MissingTimeDisplay.Update(lblMissingHours, lblMissingMinutes, bgMissingTime, ImgMissingTimeCircle, missingTime);

    /// <summary>
    /// Sets the interactable and enabled states together, so the two never differ after a call.
    /// </summary>
    public void UpdateRedeemRewardButton(bool isRewardToBeRedeemed)
    {
        UserInterface.SetInteractable(btnRedeemReward, isRewardToBeRedeemed);
        UserInterface.SetEnabled(btnRedeemReward, isRewardToBeRedeemed);
    }

    public void ShowMissingTime(bool show) => MissingTimeDisplay.Show(lblMissingHours, lblMissingMinutes, bgMissingTime, ImgMissingTimeCircle, show);

    public void Hide() => panelsManager.HidePanels([this]);

    private void ShowDay(SceneObject slot, int day, DailyRewardsItem item)
    {
        // Only a reward tile in first place is destroyed, so other content of the slot survives.
        // Without this, each redraw would add one more tile to the slot.
        if (slot.Children.Count > 0 && slot.Children[0].GetComponent<DailyRewardElement>() is not null)
            slot.Children[0].Destroy();
        // Chosen by the amounts alone: 100 coins and 5 gems give the double tile, 100 coins and 0
        // gems the coins tile. Zero and negative amounts count as not paid.
        var template = (item.Coins > 0, item.Gems > 0) switch
        {
            (true, true) => dailyRewardDouble,
            (true, false) => dailyRewardCoins,
            (false, true) => dailyRewardGems,
            _ => null,
        };
        // A day that pays nothing gets no tile; its old one is already gone by now.
        if (template is null)
            return;
        var tile = template.Instantiate(slot);
        // First place is where the next ShowDay looks for the tile to replace, so a tile put
        // elsewhere would be left behind and pile up.
        tile.SetSiblingIndex(0);
        tile.Transform.LocalScale = System.Numerics.Vector2.One;
        // The component on the template decides which Init runs, so each template must carry the
        // kind that matches its amounts; a tile with none of the three stays unfilled.
        switch (tile.GetComponent<DailyRewardElement>())
        {
            case DailyRewardDouble both:
                both.Init(day, item.Coins, item.Gems, item.Type);
                break;
            case DailyRewardCoins coins:
                coins.Init(day, item.Coins, item.Type);
                break;
            case DailyRewardGems gems:
                gems.Init(day, item.Gems, item.Type);
                break;
        }
    }
}
