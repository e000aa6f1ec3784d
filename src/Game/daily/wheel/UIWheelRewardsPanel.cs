using System.Collections;
using Corvane.Utils;
using Inkbrawl.App;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend.Session.Daily;
using Inkbrawl.Backend.Session.Strings;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;

namespace Inkbrawl.Daily.Wheel;

#pragma warning disable IDE1006 // SpinWheel(PrizeWonId) is the design's signature

/// <summary>The wheel of rewards: six sector labels on a wheel that turns to the announced prize, the waiting time and the spin button.</summary>
public sealed class UIWheelRewardsPanel : ScreenPanel
{
    public const float SPIN_DURATION = 4.0f;

    public SceneObject panelArea = null!;
    public Image modalWheelReward = null!;
    public Image modalBackground = null!;
    public Image titleBar = null!;
    public Label lblTitle = null!;
    public Image imgWheel = null!;
    public Image bgMissingTime = null!;
    public Image ImgMissingTimeCircle = null!;
    public Label lblMissingHours = null!;
    public Label lblMissingMinutes = null!;
    public Button btnClose = null!;
    public List<WheelRewardPrefab> lstWheelRewards = [];
    public Button btnObtainReward = null!;
    public Label lblObtainReward = null!;

    /// <summary>The running spin, if any.</summary>
    public Routine? SpinAnimation;

    /// <summary>The widgets the wheel's manager listens to and plays its animations over.</summary>
    public sealed record PublicFields(SceneObject PanelArea, Button BtnObtainReward, Button BtnClose);

    private PublicFields? fields;

    public PublicFields Fields => fields ??= new PublicFields(panelArea, btnObtainReward, btnClose);

    /// <summary>The turn to each prize: two or more full turns ending with the prize's sector under the pointer.</summary>
    public static float RotationAngleOf(string prizeWonId) => prizeWonId switch
    {
        WheelRewardsType.Reward1 => 1080f,
        WheelRewardsType.Reward2 => 780f,
        WheelRewardsType.Reward3 => 840f,
        WheelRewardsType.Reward4 => 900f,
        WheelRewardsType.Reward5 => 960f,
        WheelRewardsType.Reward6 => 1020f,
        _ => 720f,
    };

    protected override void ShowPanelSet(PanelsManager panels)
    {
        panels.ShowPanels([this]);
        panels.ShowTheseBackgroundsOnly([panels.Backgrounds.GameBackground]);
        imgWheel.Transform.LocalRotation = 0f;
        ShowRewardsItems(false);
        UserInterface.Show([modalWheelReward, modalBackground, titleBar], true);
        var texts = Global.ApplicationStrings.WheelRewards;
        UserInterface.SetText(lblTitle, texts.Title);
        UserInterface.SetText(lblObtainReward, texts.ObtainReward);
    }

    protected override void StartManager() => GameManager.WheelRewards.Init();

    protected override void StopManager()
    {
        StopRoutine(SpinAnimation);
        SpinAnimation = null;
        GameManager.WheelRewards.Dispose();
    }

    /// <summary>Labels the sectors in order; the button is available exactly when there is no waiting time.</summary>
    public void ShowModal(int missingTime, IReadOnlyList<WheelRewardsItem> rewardsList)
    {
        UpdateMissingTime(missingTime);
        for (var i = 0; i < rewardsList.Count && i < lstWheelRewards.Count; i++)
            lstWheelRewards[i].Show(rewardsList[i]);
        ShowRewardsItems(true);
        UpdateObtainRewardButton(missingTime <= 0);
    }

    public void ShowRewardsItems(bool show)
    {
        foreach (var label in lstWheelRewards)
            UserInterface.Show(label, show);
    }

    public void UpdateMissingTime(int missingTime) =>
        MissingTimeDisplay.Update(lblMissingHours, lblMissingMinutes, bgMissingTime, ImgMissingTimeCircle, missingTime);

    public void UpdateObtainRewardButton(bool canObtainReward)
    {
        UserInterface.SetInteractable(btnObtainReward, canObtainReward);
        UserInterface.SetEnabled(btnObtainReward, canObtainReward);
    }

    public void ShowMissingTime(bool show) => MissingTimeDisplay.Show(lblMissingHours, lblMissingMinutes, bgMissingTime, ImgMissingTimeCircle, show);

    /// <summary>Turns the wheel to the prize; it runs on this panel, so closing the screen stops it.</summary>
    public void SpinWheel(string PrizeWonId)
    {
        StopRoutine(SpinAnimation);
        SpinAnimation = StartRoutine(ExecuteRotation(RotationAngleOf(PrizeWonId)));
    }

    /// <summary>A steady turn through the angle over the spin's duration, ending exactly on it.</summary>
    public IEnumerator ExecuteRotation(float rotationAngle)
    {
        var wheel = imgWheel.Transform;
        wheel.LocalRotation = 0f;
        for (var t = 0f; t < SPIN_DURATION;)
        {
            yield return null;
            t += Time.DeltaTime;
            wheel.LocalRotation = rotationAngle * Math.Min(t, SPIN_DURATION) / SPIN_DURATION;
        }
    }

    public void Hide() => panelsManager.HidePanels([this]);
}
