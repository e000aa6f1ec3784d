/*
 * Checks the numbers that steer the game's balance, its prices and its starting state. Each public
 * method takes one parsed file and adds its findings to the shared problem list. The tuning and
 * price checks look only at their own file, apart from shared limits and names, while the settings
 * check also looks up heroes in the catalog. Most number checks run over tables of name and value,
 * so a new setting is covered by adding a row to the right table.
 */
using Inkbrawl.Server.Content.Model;

namespace Inkbrawl.Server.Content.Loading;

/// <summary>The tuning record, the price settings and the title settings.</summary>
internal static class SettingsRules
{
    public static void CheckTuning(HeroStatsVariants tuning, ProblemList problems)
    {
        const string file = ContentFiles.Tuning;
        if (tuning.IncreaseHeroStatsPerLevelPercentage <= 0)
            problems.Add(file, $"IncreaseHeroStatsPerLevelPercentage must be positive, not {tuning.IncreaseHeroStatsPerLevelPercentage}");
        foreach (var talent in WireKeys.TalentType.All)
        {
            // The hero check multiplies this step by the number of steps to get a talent's upper
            // limit, so a step of 0 would leave no room for any talent value.
            if (!(tuning.TalentIncrease(talent) > 0)) problems.Add(file, $"the step of talent {talent} must be positive");
        }
        (string Name, float Value)[] positive =
        [
            (nameof(tuning.PlayerHpMultiplier), tuning.PlayerHpMultiplier),
            (nameof(tuning.EnemyHpMultiplier), tuning.EnemyHpMultiplier),
            (nameof(tuning.PlayerSpellRegenPerHit), tuning.PlayerSpellRegenPerHit),
            (nameof(tuning.EnemySpellRegenPerHit), tuning.EnemySpellRegenPerHit),
        ];
        // The negated comparison also catches NaN, for which every ordering test is false;
        // infinity passes "> 0" and is tested apart.
        foreach (var (name, value) in positive.Where(p => !(p.Value > 0) || float.IsInfinity(p.Value)))
            problems.Add(file, $"{name} must be positive, not {value}");
        (string Name, float Value)[] notNegative =
        [
            (nameof(tuning.HeroCriticalDamagePercentage), tuning.HeroCriticalDamagePercentage),
            (nameof(tuning.PlayerSpecialAttackPercentage), tuning.PlayerSpecialAttackPercentage),
            (nameof(tuning.EnemySpellRegenPerPlayerWrongHit), tuning.EnemySpellRegenPerPlayerWrongHit),
            (nameof(tuning.EnemySpecialAttackPercentage), tuning.EnemySpecialAttackPercentage),
            (nameof(tuning.EnemyCriticalChancePercentage), tuning.EnemyCriticalChancePercentage),
        ];
        // The same tests as above, except that 0 is allowed and so switches nothing to an error: 0
        // passes, -0.5 is reported.
        foreach (var (name, value) in notNegative.Where(p => !(p.Value >= 0) || float.IsInfinity(p.Value)))
            problems.Add(file, $"{name} must not be negative, not {value}");
    }

    public static void CheckPrices(PurchaseSettings prices, ProblemList problems)
    {
        const string file = ContentFiles.Prices;
        (string Name, int Value)[] positive =
        [
            (nameof(prices.BasePriceCoinsPerLevelUp), prices.BasePriceCoinsPerLevelUp),
            (nameof(prices.BasePricePerTalentNormAtkDmgUp), prices.BasePricePerTalentNormAtkDmgUp),
            (nameof(prices.BasePricePerTalentSpecAtkDmgUp), prices.BasePricePerTalentSpecAtkDmgUp),
            (nameof(prices.BasePricePerTalentCritChangeUp), prices.BasePricePerTalentCritChangeUp),
            (nameof(prices.BasePricePerTalentSpellRegenUp), prices.BasePricePerTalentSpellRegenUp),
            (nameof(prices.AuraSkinGemsPrice), prices.AuraSkinGemsPrice),
            (nameof(prices.SpellSkinGemsPrice), prices.SpellSkinGemsPrice),
        ];
        // These base prices are whole numbers, so 1 is the lowest accepted.
        foreach (var (name, value) in positive.Where(p => p.Value <= 0))
            problems.Add(file, $"{name} must be positive, not {value}");
        // These three may be 0; they share one message, which does not say which of them is
        // negative.
        if (prices.CoinsGainedPerAd < 0 || prices.ExtraLifeCoinsCost < 0 || prices.ExtraTimeCoinsCost < 0)
            problems.Add(file, "CoinsGainedPerAd, ExtraLifeCoinsCost and ExtraTimeCoinsCost must not be negative");
        if (!WireKeys.Currency.All.Contains(prices.TalentUpCurrency))
            problems.Add(file, $"unknown TalentUpCurrency \"{prices.TalentUpCurrency}\"");
        if (!(prices.MultiplierCoinsPerLevelUp >= 1) || !(prices.MultiplierPricePerTalentUp >= 1))
            problems.Add(file, "the price multipliers must be at least 1, so prices never fall");
        // The dearest step must still fit the client's int32 prices.
        var dearestLevel = Math.Pow(prices.MultiplierCoinsPerLevelUp, HeroLimits.MaxHeroLevel - 1) * prices.BasePriceCoinsPerLevelUp;
        // The power is worked out in floating point, so a huge result grows towards infinity
        // instead of wrapping round to a small price. The limit is half of int.MaxValue,
        // 1,073,741,823, so a price above that is reported even if an int32 could hold it.
        if (dearestLevel > int.MaxValue / 2) problems.Add(file, $"the level-up price at level {HeroLimits.MaxHeroLevel - 1} does not fit an int32 ({dearestLevel:E2})");
        foreach (var talent in WireKeys.TalentType.All)
        {
            // The talents have their own base prices but share one multiplier. A base of 50, a
            // multiplier of 1.5 and 10 steps would give about 2,883. As multipliers below 1 are
            // reported above, checking the last step covers the cheaper ones before it.
            var dearestStep = prices.TalentBasePrice(talent) * Math.Pow(prices.MultiplierPricePerTalentUp, HeroLimits.MaxTalentSteps);
            if (dearestStep > int.MaxValue / 2) problems.Add(file, $"the price of the last {talent} step does not fit an int32 ({dearestStep:E2})");
        }
    }

    private const string ClientDefaultHeroId = WireKeys.DefaultHero.Id;

    /// <summary>
    /// The first checks need only the settings file; those after the null test need the catalog,
    /// which is null when the hero file could not be read.
    /// </summary>
    public static void CheckSettings(TitleSettings settings, IReadOnlyDictionary<string, HeroDefinition>? heroes, ProblemList problems)
    {
        const string file = ContentFiles.Settings;
        if (settings.StartingCoins < 0 || settings.StartingGems < 0) problems.Add(file, "the starting balances must not be negative");
        // An empty picture is accepted; only a filled-in one has to be a plain relative path.
        if (settings.NextComingHeroPicture.Length > 0 && !MediaPath.IsPlainRelative(settings.NextComingHeroPicture))
            problems.Add(file, $"the next coming hero's picture \"{settings.NextComingHeroPicture}\" is not a path inside the media folder");
        // The client equips this hero by its own default before the player has chosen one.
        if (settings.StartingHeroId != ClientDefaultHeroId)
            problems.Add(file, $"the starting hero must be \"{ClientDefaultHeroId}\", the game's default hero, not \"{settings.StartingHeroId}\"");
        // Without a catalog both lookups would fail and blame the settings for a fault in the hero
        // file, which is already recorded.
        if (heroes is null) return;
        if (!heroes.TryGetValue(settings.StartingHeroId, out var startingHero))
            problems.Add(file, $"the starting hero \"{settings.StartingHeroId}\" is not a catalog hero");
        else if (startingHero.Type != WireKeys.HeroType.EmberFall)
            problems.Add(file, $"the starting hero must be of type {WireKeys.HeroType.EmberFall}, the game's default hero type");
        // The comparison with the starting hero is reached only for an id the catalog knows, so an
        // unknown id gets one message here, not two.
        if (!heroes.ContainsKey(settings.NextComingHeroId))
            problems.Add(file, $"the next coming hero \"{settings.NextComingHeroId}\" is not a catalog hero");
        else if (settings.NextComingHeroId == settings.StartingHeroId)
            problems.Add(file, "the next coming hero is the starting hero, which every player already owns");
    }
}
