/*
 * Pays the coins and gems of a daily quest when the quest book accepts the claim. The claim and
 * both credits share one transaction, so a fault in a credit also undoes the claim and the player
 * can try again.
 */
using System.Text.Json.Serialization;
using Inkbrawl.Server.Content;
using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Daily;
using Inkbrawl.Server.Economy;
using Inkbrawl.Server.Players;
using Inkbrawl.Server.Protocol;
using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Functions;

/// <summary>Pays a quest whose goal is reached, once per day; each claim also counts toward "CompleteQuests".</summary>
public sealed class ClaimDailyQuestReward(TitleContent content) : CloudFunction<QuestDefinition>
{
    public sealed record Claimed(long Coins, long Gems, bool HasClaimed);

    public sealed record Result(
        [property: JsonPropertyName(FunctionResultKeys.ClaimedReward)] Claimed ClaimedReward);

    public override string Name => CloudFunctionNames.ClaimDailyQuestReward;

    protected override QuestDefinition Parse(ArgumentReader args)
    {
        var type = args.RequiredOneOf(FunctionArgumentKeys.QuestType, WireKeys.QuestType.All);
        var quest = content.FindQuest(type);
        // An empty type is skipped here, leaving its refusal to RequiredOneOf; this message is for
        // a known type that has no quest in the content.
        if (type.Length > 0 && quest is null)
            args.Reject(FunctionArgumentKeys.QuestType, $"There is no quest of type '{type}' today.");
        // Can be null after a rejection, but then Prepare's ThrowIfInvalid throws before RunAsync
        // could receive it.
        return quest!;
    }

    protected override IReadOnlyList<Statement> ReadsAhead(string playerId, QuestDefinition quest) =>
        [QuestRows.LoadQuery(playerId)];

    protected override async Task<object> RunAsync(FunctionCall call, QuestDefinition quest)
    {
        var book = await QuestBook.OpenAsync(call, content);
        // The claim is made before anything is credited. A refused claim is an ordinary result
        // with zeros and HasClaimed false, not an error reply.
        if (!await book.TryClaimAsync(quest))
            return new Result(new Claimed(0, 0, false));
        var reason = $"quest {quest.Type}";
        // The reply carries the amounts CreditAsync reports, not the quest's listed reward.
        var coins = await call.Wallet.CreditAsync(WireKeys.Currency.Coins, quest.Coins, reason);
        var gems = await call.Wallet.CreditAsync(WireKeys.Currency.Gems, quest.Gems, reason);
        return new Result(new Claimed(coins, gems, true));
    }
}
