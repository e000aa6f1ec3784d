using Inkbrawl.Backend.Catalog;
using Inkbrawl.Match.Animators;
using Inkbrawl.Server.Content;
using Inkbrawl.Server.Content.Model;

namespace Inkbrawl.Bench.Balance;

/// <summary>How one level went in one campaign: the matches lost before the win, and the hero that won it.</summary>
internal readonly record struct CampaignLevel(int Replays, bool Won, int HeroLevel, int TalentSteps, double WonSeconds);

/// <summary>
/// The campaign as a player plays it: the worlds in order, each level until it is won, with the hero of the
/// highest level that may fight there (buying the world's cheapest hero first when none may). Between matches
/// every coin beyond the price of the next world's hero goes on the cheapest useful upgrade of the hero in use.
/// No ads are watched and no daily rewards are collected, so the figures are those of the least generous run.
/// </summary>
internal sealed class Campaign(TitleContent content, ContentHeroes heroes, MatchSimulator simulator, BalanceOptions options)
{
    /// <summary>A level still lost after this many matches counts as a wall; the campaign stops there.</summary>
    public const int MaxMatchesPerLevel = 40;

    public CampaignLevel[] Play(int campaign, IReadOnlyList<LevelDefinition> levels)
    {
        var player = new CampaignPlayer(content);
        var results = new CampaignLevel[levels.Count];
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            var heroId = HeroFor(player, level.World);
            if (heroId is null)
                return results[..i];
            var keep = NextWorldHeroPrice(player, level.World);
            var enemies = level.Enemies.Select(heroes.Enemy).ToList();
            var replays = 0;
            while (true)
            {
                player.SpendOnUpgrades(heroId, keep);
                var hero = player.Hero(heroId);
                var outcome = simulator.Play(heroes.Player(hero), enemies, level.EnemyLevel,
                    StableSeed.Of(options.Seed, level.World, ((campaign * 64) + level.Index) * MaxMatchesPerLevel + replays));
                if (outcome.Won)
                {
                    results[i] = new CampaignLevel(replays, true, hero.Stats.Level, TalentSteps(hero), outcome.Seconds);
                    player.Win(heroId, level);
                    break;
                }
                if (++replays == MaxMatchesPerLevel)
                {
                    results[i] = new CampaignLevel(replays, false, hero.Stats.Level, TalentSteps(hero), double.NaN);
                    return results[..(i + 1)];
                }
            }
        }
        return results;
    }

    private string? HeroFor(CampaignPlayer player, string world)
    {
        if (options.HeroId is not null)
        {
            var chosen = heroes.HeroFor(world, options.HeroId);
            return player.Owns(chosen.Id) || player.TryBuy(chosen) ? chosen.Id : null;
        }
        if (player.BestFor(world) is { } owned)
            return owned.Id;
        var cheapest = heroes.HeroFor(world, null);
        return player.TryBuy(cheapest) ? cheapest.Id : null;
    }

    // coins kept back for the hero the next world will need, when the player owns none that may fight there
    private long NextWorldHeroPrice(CampaignPlayer player, string world)
    {
        var worlds = WireKeys.LevelWorld.All;
        var next = worlds.ToList().IndexOf(world) + 1;
        if (next >= worlds.Count || player.BestFor(worlds[next]) is not null)
            return 0;
        var hero = heroes.HeroFor(worlds[next], options.HeroId);
        return hero.Currency == WireKeys.Currency.Coins ? hero.Price : 0;
    }

    private int TalentSteps(Server.Players.OwnedHero hero) =>
        WireKeys.TalentType.All.Sum(talent => content.Tuning.TalentStep(hero.Talents.ValueOf(talent)!.Value, talent));
}
