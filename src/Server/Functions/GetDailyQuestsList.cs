/*
 * Lists the configured quests with the caller's progress and the seconds this set still has.
 * IsWriteDue decides from the player's row whether the call needs a write, and RunAsync opens the
 * QuestBook and joins its state to the content's quests.
 */
using System.Text.Json.Serialization;
using Inkbrawl.Server.Content;
using Inkbrawl.Server.Daily;
using Inkbrawl.Server.Players;
using Inkbrawl.Server.Protocol;
using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Functions;

/// <summary>Today's quests with the player's progress; the first call of a UTC day starts them afresh.</summary>
public sealed class GetDailyQuestsList(TitleContent content) : CloudFunction<NoArgs>
{
    public sealed record Quest(string Type, int Goal, int CurrentProgress, bool Claimed, int Coins, int Gems);

    public sealed record Result(
        [property: JsonPropertyName(FunctionResultKeys.RemainingTime)] int RemainingTime,
        [property: JsonPropertyName(FunctionResultKeys.DailyQuestsList)] List<Quest> DailyQuestsList);

    public override string Name => CloudFunctionNames.GetDailyQuestsList;
    public override FunctionAccess Access => FunctionAccess.WritesWhenDue;

    /// <summary>
    /// Compares for inequality, so any stored day other than the current UTC day makes a write due.
    /// </summary>
    public override bool IsWriteDue(PlayerRow player, long nowMs) => player.QuestDay != Seconds.UtcDay(nowMs);

    protected override NoArgs Parse(ArgumentReader args) => default;

    protected override IReadOnlyList<Statement> ReadsAhead(string playerId, NoArgs args) =>
        [QuestRows.LoadQuery(playerId)];

    protected override async Task<object> RunAsync(FunctionCall call, NoArgs args)
    {
        var book = await QuestBook.OpenAsync(call, content);
        // The list follows the content's quests and their order; progress is looked up by type, so
        // a type absent from the content is not shown.
        var quests = content.Quests.Select(q =>
        {
            var (progress, claimed) = book.StateOf(q.Type);
            return new Quest(q.Type, q.Goal, progress, claimed, q.Coins, q.Gems);
        }).ToList();
        return new Result(book.RemainingSeconds, quests);
    }
}
