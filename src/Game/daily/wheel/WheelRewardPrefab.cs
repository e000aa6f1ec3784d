using System.Globalization;
using Corvane.Utils;
using Inkbrawl.Backend.Session.Daily;
using Inkbrawl.Engine;

namespace Inkbrawl.Daily.Wheel;

/// <summary>The label of one sector of the wheel: its amount with the icons of what it pays.</summary>
public sealed class WheelRewardPrefab : Component
{
    public Label lblReward = null!;
    public Image imgRewardCoins = null!;
    public Image imgRewardGems = null!;

    /// <summary>The coins when there are any, otherwise the gems; an empty sector shows neither number nor icon.</summary>
    public void Show(WheelRewardsItem item)
    {
        var value = item.Coins > 0 ? item.Coins : item.Gems;
        UserInterface.SetText(lblReward, value.ToString(CultureInfo.InvariantCulture));
        UserInterface.Show(lblReward, value > 0);
        UserInterface.Show(imgRewardCoins, item.Coins > 0);
        UserInterface.Show(imgRewardGems, item.Gems > 0);
    }
}
