using Inkbrawl.Backend.Catalog;
using Inkbrawl.Match.Animators;
using Inkbrawl.Server.Content;
using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Economy;
using Inkbrawl.Server.Players;

namespace Inkbrawl.Bench.Balance;

/// <summary>
/// A player's wallet and heroes through a campaign, changed by the server's own rules: wins pay the level's
/// coins and experience, purchases cost what the server charges and grow the hero as the server grows it.
/// </summary>
internal sealed class CampaignPlayer(TitleContent content)
{
    private readonly Dictionary<string, OwnedHero> owned = new(StringComparer.Ordinal)
    {
        [content.StartingHero.Id] = HeroGrowth.FromCatalog(content.StartingHero),
    };

    public long Coins { get; private set; } = content.Settings.StartingCoins;
    public long Gems { get; private set; } = content.Settings.StartingGems;

    public OwnedHero Hero(string id) => owned[id];

    public bool Owns(string id) => owned.ContainsKey(id);

    /// <summary>The owned hero of the highest level that may fight in the world, or null.</summary>
    public OwnedHero? BestFor(string world) =>
        owned.Values.Where(hero => content.FindHero(hero.Id)!.MayFightIn(world))
            .OrderByDescending(hero => hero.Stats.Level).ThenBy(hero => hero.Id, StringComparer.Ordinal).FirstOrDefault();

    public bool TryBuy(HeroDefinition hero)
    {
        if (!TrySpend(hero.Currency, hero.Price, 0))
            return false;
        owned[hero.Id] = HeroGrowth.FromCatalog(hero);
        return true;
    }

    public void Win(string heroId, LevelDefinition level)
    {
        Coins = Math.Min(int.MaxValue, Coins + level.RewardCoins);
        owned[heroId] = HeroGrowth.GainExperience(owned[heroId], content.FindHero(heroId)!, level.RewardExp, content.Tuning);
    }

    /// <summary>
    /// Buys the cheapest useful upgrade of the hero (one level, or one step of a talent) again and again
    /// while the balance, less what is kept back, covers it.
    /// </summary>
    public void SpendOnUpgrades(string heroId, long keepCoins)
    {
        while (Cheapest(owned[heroId]) is { } upgrade && TrySpend(upgrade.Currency, upgrade.Price, keepCoins))
            owned[heroId] = upgrade.Apply(owned[heroId]);
    }

    private sealed record Upgrade(string Currency, long Price, Func<OwnedHero, OwnedHero> Apply);

    private Upgrade? Cheapest(OwnedHero hero)
    {
        var prices = content.Prices;
        var tuning = content.Tuning;
        var catalog = content.FindHero(hero.Id)!;
        var upgrades = new List<Upgrade>();
        if (hero.Stats.Level < HeroLimits.MaxHeroLevel)
            upgrades.Add(new Upgrade(WireKeys.Currency.Coins, prices.LevelsUpPrice(hero.Stats.Level, 1), h => HeroGrowth.RaiseLevel(h, catalog, 1, tuning)));
        foreach (var talent in WireKeys.TalentType.All)
        {
            var value = hero.Talents.ValueOf(talent)!.Value;
            var increase = tuning.TalentIncrease(talent);
            var step = tuning.TalentStep(value, talent);
            if (increase > 0 && step < HeroLimits.MaxTalentSteps)
                upgrades.Add(new Upgrade(prices.TalentUpCurrency, prices.TalentUpPrice(step, talent),
                    h => h with { Talents = h.Talents.With(talent, TalentSteps.NextValue(value, increase)) }));
        }
        return upgrades.Where(u => u.Price > 0).OrderBy(u => u.Price).FirstOrDefault();
    }

    private bool TrySpend(string currency, long price, long keepCoins)
    {
        if (currency == WireKeys.Currency.Coins)
        {
            if (Coins - keepCoins < price)
                return false;
            Coins -= price;
            return true;
        }
        if (Gems < price)
            return false;
        Gems -= price;
        return true;
    }
}
