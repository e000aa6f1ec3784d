using Corvane.Utils;
using Inkbrawl.Engine;

namespace Inkbrawl.Daily;

/// <summary>The waiting time of a daily screen: hours and minutes on a badge, shown only while there is a wait.</summary>
public static class MissingTimeDisplay
{
    public static void Update(Label? hours, Label? minutes, Image? background, Image? circle, int missingTime)
    {
        Show(hours, minutes, background, circle, missingTime > 0);
        UserInterface.SetText(hours, Date.ConvertSecondsToHoursCountdown(missingTime));
        UserInterface.SetText(minutes, Date.ConvertSecondsToMinutesCountdown(missingTime));
    }

    public static void Show(Label? hours, Label? minutes, Image? background, Image? circle, bool show) =>
        UserInterface.Show([hours, minutes, background, circle], show);
}
