using Corvane;
using Corvane.Utils;
using Inkbrawl.App;

namespace Inkbrawl.Daily.Wheel;

public sealed partial class WheelRewardsManager
{
    private IRewardedVideos? rewardedVideos;

    /// <summary>Where the spin ad comes from: the game's rewarded-video facade unless a test gives its own.</summary>
    public IRewardedVideos RewardedVideos
    {
        get => rewardedVideos ??= GameManager.MediationAdsManager;
        set => rewardedVideos = value;
    }

    public void AttachAdsEvents(bool attach)
    {
        if (attach)
            RewardedVideos.AttachRewardedVideoEvents(onRewardedAdOpeningEvent, onRewardedAdUserEarnedRewardEvent, onRewardedAdClosedEvent, onRewardedAdFailedToShowEvent);
        else
            RewardedVideos.DetachRewardedVideoEvents(onRewardedAdOpeningEvent, onRewardedAdUserEarnedRewardEvent, onRewardedAdClosedEvent, onRewardedAdFailedToShowEvent);
    }

    public void onRewardedAdOpeningEvent(string adName, string adUnitId)
    {
    }

    public void onRewardedAdUserEarnedRewardEvent(string adName, string adUnitId) => canGetReward = adName == SpinPlacement;

    public void onRewardedAdClosedEvent(string adName, string adUnitId)
    {
        if (adName != SpinPlacement || !canGetReward)
            return;
        // One watched ad is one spin: a later ad closed early must not spin again on this reward.
        canGetReward = false;
        StartRoutine(OnGainSpinReward());
    }

    public void onRewardedAdFailedToShowEvent(string adName, string adUnitId) => Corvane.Utils.UserInterface.SetInteractable(Panel.Fields.BtnObtainReward, true);
}
