using Inkbrawl.Server.Content;
using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Daily;
using Inkbrawl.Server.Economy;
using Inkbrawl.Server.Players;
using Inkbrawl.Server.Protocol;
using Inkbrawl.Server.Standings;

namespace Inkbrawl.Server.Functions;

/// <summary>
/// Pays a won match: coins, and experience to the hero, which may level it up. Only an owned hero, on an
/// unlocked level of a world it may fight in, is paid; winning the highest unlocked level unlocks the next.
/// The win's extra-coins bonus is kept for "addGameWonExtraCoinsAfterAds".
/// </summary>
public sealed class GameWon(TitleContent content) : CloudFunction<GameWon.Args>
{
    public sealed record Args(HeroDefinition Hero, LevelDefinition Level);

    public sealed record Result(int GainedCoins, bool HasLeveledUp, int GainedExp, HeroStats Stats);

    public override string Name => "gameWon";

    protected override Args Parse(ArgumentReader args)
    {
        var hero = HeroArgument.Read(args, content, withCatalogVersion: true);
        var level = WorldArgument.Read(args, content);
        if (hero is not null && level is not null && !hero.MayFightIn(level.World))
            args.Reject("LevelWorld", $"The hero '{hero.Id}' does not fight in {level.World}.");
        return new Args(hero!, level!);
    }

    protected override async Task<object> RunAsync(FunctionCall call, Args args)
    {
        var level = args.Level;
        var owned = await HeroRows.FindAsync(call.Work, call.PlayerId, args.Hero.Id)
                    ?? throw ApiException.InvalidField("CharacterName", $"The hero '{args.Hero.Id}' is not owned.");
        var unlocked = (await WorldRows.LoadAsync(call.Work, call.PlayerId))[level.World];
        if (level.Index > unlocked)
            throw ApiException.InvalidField("LevelIndex", $"Level {level.Index} of {level.World} is not unlocked yet.");

        var coins = (int)await call.Wallet.CreditAsync(Currency.Coins, level.RewardCoins, $"gameWon {level.World} {level.Index}");
        var grown = HeroGrowth.GainExperience(owned, args.Hero, level.RewardExp, content.Tuning);
        await HeroRows.UpdateAsync(call.Work, call.PlayerId, grown);
        if (level.Index == unlocked && level.Index < content.LevelsOf(level.World).Count - 1)
            await WorldRows.SaveAsync(call.Work, call.PlayerId, level.World, unlocked + 1);
        await StandingsStore.RecordWinAsync(call.Work, call.PlayerId, level.World, level.Index);

        call.Player.BonusWorld = level.World;
        call.Player.BonusLevel = level.Index;
        call.Player.BonusCoins = level.ExtraCoins;

        var quests = await QuestBook.OpenAsync(call, content);
        await quests.AdvanceAsync(
            (ContentKeys.QuestType.WinMatch, 1), (DefeatQuestOf(level.World), level.Enemies.Length), (ContentKeys.QuestType.GainCoins, coins));

        return new Result(coins, grown.Stats.Level > owned.Stats.Level, level.RewardExp, grown.Stats);
    }

    private static string DefeatQuestOf(string world) => world switch
    {
        ContentKeys.LevelWorld.EmberFall => ContentKeys.QuestType.DefeatEmb,
        ContentKeys.LevelWorld.StarWarden => ContentKeys.QuestType.DefeatSwd,
        _ => ContentKeys.QuestType.DefeatBosses,
    };
}
