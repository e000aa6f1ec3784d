using System.Text.Json;
using System.Text.Json.Serialization;
using Inkbrawl.Server.Content;
using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Daily;
using Inkbrawl.Server.Economy;
using Inkbrawl.Server.Players;
using Inkbrawl.Server.Protocol;
using Inkbrawl.Server.Standings;
using Inkbrawl.Server.Storage;

namespace Inkbrawl.Server.Functions;

/// <summary>
/// Pays a won match: coins, and experience to the hero, which may level it up. Only an owned hero, on an
/// unlocked level of a world it may fight in, is paid; winning the highest unlocked level unlocks the next.
/// The win's extra-coins bonus is kept for "addGameWonExtraCoinsAfterAds". A win that comes sooner after the
/// previous paid one than the level can be won (<see cref="WinPace"/>) is refused, and a request sent again under
/// the same id as the last paid win gets that win's answer without a second payment.
/// </summary>
public sealed class GameWon(TitleContent content) : CloudFunction<GameWon.Args>
{
    public sealed record Args(HeroDefinition Hero, LevelDefinition Level);

    public sealed record Result(
        [property: JsonPropertyName(FunctionResultKeys.GainedCoins)] int GainedCoins,
        [property: JsonPropertyName(FunctionResultKeys.HasLeveledUp)] bool HasLeveledUp,
        [property: JsonPropertyName(FunctionResultKeys.GainedExp)] int GainedExp,
        [property: JsonPropertyName(FunctionResultKeys.Stats)] HeroStats Stats);

    public override string Name => CloudFunctionNames.GameWon;

    protected override Args Parse(ArgumentReader args)
    {
        var hero = HeroArgument.Read(args, content, withCatalogVersion: true);
        var level = WorldArgument.Read(args, content);
        if (hero is not null && level is not null && !hero.MayFightIn(level.World))
            args.Reject(FunctionArgumentKeys.LevelWorld, $"The hero '{hero.Id}' does not fight in {level.World}.");
        return new Args(hero!, level!);
    }

    protected override IReadOnlyList<Statement> ReadsAhead(string playerId, Args args) =>
        [HeroRows.FindQuery(playerId, args.Hero.Id), WorldRows.LoadQuery(playerId), QuestRows.LoadQuery(playerId), StandingsStore.FiguresQuery(args.Level.World, playerId)];

    protected override async Task<object> RunAsync(FunctionCall call, Args args)
    {
        if (call.RequestId is { } request && call.Player.WonRequest == request && call.Player.WonResult is { } paid)
            return JsonDocument.Parse(paid).RootElement.Clone();

        var level = args.Level;
        var owned = await HeroRows.FindAsync(call.Work, call.PlayerId, args.Hero.Id)
                    ?? throw ApiException.InvalidField(FunctionArgumentKeys.CharacterName, $"The hero '{args.Hero.Id}' is not owned.");
        var unlocked = (await WorldRows.LoadAsync(call.Work, call.PlayerId))[level.World];
        if (!LevelUnlocks.IsUnlocked(level.Index, unlocked))
            throw ApiException.InvalidField(FunctionArgumentKeys.LevelIndex, $"Level {level.Index} of {level.World} is not unlocked yet.");
        var shortest = WinPace.Shortest(owned, level, content);
        if (call.Player.WonAt > 0 && call.NowMs - call.Player.WonAt < shortest.TotalMilliseconds)
            throw ApiException.InvalidField(FunctionArgumentKeys.LevelIndex,
                $"Level {level.Index} of {level.World} takes at least {shortest.TotalSeconds:0.###} s to win after the last win; this win came sooner and is not paid.");

        var coins = (int)await call.Wallet.CreditAsync(WireKeys.Currency.Coins, level.RewardCoins, $"gameWon {level.World} {level.Index}");
        var grown = HeroGrowth.GainExperience(owned, args.Hero, level.RewardExp, content.Tuning);
        await HeroRows.UpdateAsync(call.Work, call.PlayerId, grown);
        if (LevelUnlocks.WinUnlocksNext(level.Index, unlocked, content.LevelsOf(level.World).Count))
            await WorldRows.SaveAsync(call.Work, call.PlayerId, level.World, unlocked + 1);
        call.Last(work => StandingsStore.RecordWinAsync(work, call.PlayerId, level.World, level.Index));

        call.Player.BonusWorld = level.World;
        call.Player.BonusLevel = level.Index;
        call.Player.BonusCoins = level.ExtraCoins;

        var quests = await QuestBook.OpenAsync(call, content);
        await quests.AdvanceAsync(
            (WireKeys.QuestType.WinMatch, 1), (DefeatQuestOf(level.World), level.Enemies.Length), (WireKeys.QuestType.GainCoins, coins));

        var result = new Result(coins, grown.Stats.Level > owned.Stats.Level, level.RewardExp, grown.Stats);
        call.Player.WonAt = call.NowMs;
        call.Player.WonRequest = call.RequestId;
        call.Player.WonResult = call.RequestId is null ? null : JsonSerializer.Serialize(result, JsonOptions.Wire);
        return result;
    }

    private static string DefeatQuestOf(string world) => world switch
    {
        WireKeys.LevelWorld.EmberFall => WireKeys.QuestType.DefeatEmb,
        WireKeys.LevelWorld.StarWarden => WireKeys.QuestType.DefeatSwd,
        _ => WireKeys.QuestType.DefeatBosses,
    };
}
