/*
 * Draws the part of a calendar tile that does not depend on the kind of reward. A subclass's Init
 * calls ShowDay for the day's number, redeemed mark and background, then ShowAmount for each
 * amount it pays.
 */
using System.Globalization;
using Corvane.Utils;
using Inkbrawl.Backend.Session.Daily;
using Inkbrawl.Backend.Session.Strings;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;

namespace Inkbrawl.Daily.Rewards;

/// <summary>A day tile of the login calendar: what every kind shows of its day (number, redeemed mark, look of its state).</summary>
public abstract class DailyRewardElement : Component
{
    public static readonly Color CurrentTint = new(0.556f, 0.972f, 0.325f, 1f);

    public Image imgBg = null!;
    public Label LblDay = null!;
    public Label LblRedeemed = null!;

    /// <summary>
    /// The current day's tint wins over the one passed in, so day 7 is green while it is current
    /// and gold before and after.
    /// </summary>
    protected void ShowDay(int day, string dailyRewardsType, Color tintWhenNotCurrent)
    {
        var texts = Global.ApplicationStrings.DailyRewards;
        UserInterface.SetText(LblDay, $"{texts.Day} {day.ToString(CultureInfo.InvariantCulture)}");
        UserInterface.SetText(LblRedeemed, texts.Redeemed);
        UserInterface.Show(LblRedeemed, dailyRewardsType == DailyRewardsType.Past);
        // A missing or destroyed background is skipped, and the texts are still set.
        if (imgBg is { IsDestroyed: false })
            imgBg.Color = dailyRewardsType == DailyRewardsType.Current ? CurrentTint : tintWhenNotCurrent;
    }

    protected static void ShowAmount(Label label, int amount) => UserInterface.SetText(label, amount.ToString(CultureInfo.InvariantCulture));
}
