/*
 * Holds a quest row's widgets and sets which state the row shows. ListElementsManager calls
 * ShowProgress when it builds a row, and DailyQuestsManager calls it again on the complete-all row
 * after a claim, so each call must set the whole state and not rely on the one before.
 */
using System.Globalization;
using Corvane.Utils;
using Inkbrawl.Backend.Session.Daily;
using Inkbrawl.Backend.Session.Strings;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;

namespace Inkbrawl.Daily.Quests;

/// <summary>The widgets of a quest row.</summary>
public sealed class DailyQuestListElementPrefab : Component
{
    public Image ImgMissionType = null!;
    public Label LblDescription = null!;
    public Image ImgProgressBarBg = null!;
    public Image ImgProgressBarFg = null!;
    public Label LblRewardTitle = null!;
    public Label LblReward = null!;
    public Image ImgRewardCoins = null!;
    public Image ImgRewardGems = null!;
    public Image ImgClaimed = null!;
    public Button BtnClaim = null!;
    public Label lblClaim = null!;

    /// <summary>In progress (n/goal, button shown but unavailable), claimable (the claim label, button available) or claimed (the mark instead of the button).</summary>
    public void ShowProgress(int progress, int goal, bool claimed)
    {
        var reached = progress >= goal;
        // 3 of 4 fills 0.75 and 5 of 4 is clamped to 1; a goal of zero or less gives 0 without
        // dividing.
        if (ImgProgressBarFg is { IsDestroyed: false })
            ImgProgressBarFg.FillAmount = goal > 0 ? Math.Clamp((float)progress / goal, 0f, 1f) : 0f;
        UserInterface.SetText(lblClaim, reached
            ? Global.ApplicationStrings.DailyQuests.Claim
            : $"{progress.ToString(CultureInfo.InvariantCulture)}/{goal.ToString(CultureInfo.InvariantCulture)}");
        UserInterface.Show(lblClaim, true);
        UserInterface.Show(BtnClaim, !claimed);
        // DailyQuestsManager.SetAvailable switches this same pair around a claim, so keep the two
        // in step.
        UserInterface.SetInteractable(BtnClaim, reached && !claimed);
        UserInterface.SetEnabled(BtnClaim, reached && !claimed);
        UserInterface.Show(ImgClaimed, claimed);
    }
}
