using Inkbrawl.Server.Content;
using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Functions;
using Inkbrawl.Server.Players;

namespace Inkbrawl.Server.Daily;

/// <summary>The player's quests of the current UTC day; opening the book on a new day starts every quest afresh.</summary>
public sealed class QuestBook
{
    private readonly FunctionCall call;
    private readonly TitleContent content;
    private readonly Dictionary<string, (int Progress, bool Claimed)> state;

    private QuestBook(FunctionCall call, TitleContent content, Dictionary<string, (int, bool)> state)
    {
        this.call = call;
        this.content = content;
        this.state = state;
    }

    public static async Task<QuestBook> OpenAsync(FunctionCall call, TitleContent content)
    {
        var today = Seconds.UtcDay(call.NowMs);
        if (call.Player.QuestDay != today)
        {
            await QuestRows.ClearAsync(call.Work, call.PlayerId);
            call.Player.QuestDay = today;
            return new QuestBook(call, content, []);
        }
        return new QuestBook(call, content, await QuestRows.LoadAsync(call.Work, call.PlayerId));
    }

    public int RemainingSeconds => Seconds.UntilNextUtcMidnight(call.NowMs);

    public (int Progress, bool Claimed) StateOf(string questType) => state.GetValueOrDefault(questType);

    /// <summary>Adds progress to quests of those types, never past their goals; types the title has no quest of are skipped.</summary>
    public async Task AdvanceAsync(params (string QuestType, int Amount)[] steps)
    {
        var changed = new List<(string, int, bool)>(steps.Length);
        foreach (var (questType, amount) in steps)
        {
            if (amount <= 0 || content.FindQuest(questType) is not { } quest)
                continue;
            var (progress, claimed) = StateOf(questType);
            var next = (int)Math.Min(quest.Goal, (long)progress + amount);
            if (next == progress)
                continue;
            state[questType] = (next, claimed);
            changed.Add((questType, next, claimed));
        }
        if (changed.Count > 0)
            await QuestRows.SaveAsync(call.Work, call.PlayerId, changed);
    }

    /// <summary>Marks a finished quest claimed and counts the claim toward "CompleteQuests"; false when it cannot be claimed.</summary>
    public async Task<bool> TryClaimAsync(QuestDefinition quest)
    {
        var (progress, claimed) = StateOf(quest.Type);
        if (claimed || progress < quest.Goal)
            return false;
        state[quest.Type] = (progress, true);
        await QuestRows.SaveAsync(call.Work, call.PlayerId, [(quest.Type, progress, true)]);
        await AdvanceAsync((WireKeys.QuestType.CompleteQuests, 1));
        return true;
    }
}
