/*
 * Builds a row for each quest entry Init meets and fills it from the entry and the delivered
 * texts. The row is kept in the entry's Prefab, through which DailyQuestsManager binds the claim
 * button and updates the row after a claim. Old quest rows are not removed here, so the caller
 * must empty the container first.
 */
using System.Globalization;
using Corvane.Utils;
using Inkbrawl.Backend.Session.Daily;
using Inkbrawl.Backend.Session.Strings;
using Inkbrawl.Backend.Text;
using Inkbrawl.Daily.Quests;
using Inkbrawl.Engine;
using Inkbrawl.Scenes.Panels;

namespace Inkbrawl.Daily;

public sealed partial class ListElementsManager
{
    /// <summary>The quest row template.</summary>
    public Template dailyQuestListElementPrefab = DailyQuestsPanelLayout.QuestRow;

    private void BuildDailyQuestRow(SceneObject container, DailyQuestListElement entry)
    {
        var row = dailyQuestListElementPrefab.Instantiate<DailyQuestListElementPrefab>(container);
        // The entry's Prefab then stays as it was; the claim code skips an entry whose Prefab is
        // null.
        if (row is null)
            return;
        row.Transform.LocalScale = System.Numerics.Vector2.One;
        entry.Prefab = row;
        var texts = Global.ApplicationStrings.DailyQuests;
        UserInterface.SetText(row.LblDescription, DescriptionOf(texts, entry.QuestType, entry.Goal));
        UserInterface.SetText(row.LblRewardTitle, texts.Reward);
        // A row shows one currency, and gems win: 5 gems and 100 coins show as 5 with the gem
        // icon.
        var gems = entry.Gems != 0;
        UserInterface.Show(row.ImgRewardCoins, !gems);
        UserInterface.Show(row.ImgRewardGems, gems);
        UserInterface.SetText(row.LblReward, (gems ? entry.Gems : entry.Coins).ToString(CultureInfo.InvariantCulture));
        row.ShowProgress(entry.CurrentProgress, entry.Goal, entry.Claimed);
    }

    /// <summary>The quest type's description with the goal in its placeholder; an unknown type has none.</summary>
    public static string DescriptionOf(DailyQuestsStrings texts, string questType, int goal)
    {
        var format = questType switch
        {
            DailyQuestsType.CompleteQuests => texts.CompleteQuests,
            DailyQuestsType.DefeatEmb => texts.DefeatEmb,
            DailyQuestsType.DefeatSwd => texts.DefeatSwd,
            DailyQuestsType.DefeatBosses => texts.DefeatBosses,
            DailyQuestsType.WinMatch => texts.WinMatch,
            DailyQuestsType.GainCoins => texts.GainCoins,
            _ => "",
        };
        // A goal of 3 turns "Win {0}" into "Win 3". Replace, unlike string.Format, does not throw
        // on stray braces in a delivered text.
        return format.Replace("{0}", goal.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }
}
