/*
 * Fixes the exact strings for currencies, heroes, worlds, talents, skins, shop items, quests and
 * languages, one nested class per kind. Other rules switch on these constants: HeroWorlds maps a
 * hero type to a world, and Prices and TalentSteps pick a value by talent or skin key. Where a
 * group has an All list, it is written by hand beside the constants, so a new code has to be
 * entered in both. Similar words in different groups are different codes, such as Currency.Coins
 * "CO" and ShopType.Coins "Coins".
 */
namespace Inkbrawl.Rules;

/// <summary>The codes and keys client and server exchange and compare exactly, letter case included.</summary>
public static class WireKeys
{
    public static class Currency
    {
        public const string Coins = "CO";
        public const string Gems = "GE";
        public static readonly IReadOnlyList<string> All = [Coins, Gems];

        /// <summary>
        /// A constant pattern compares ordinally, so "CO" is known while "co" and "Coins" are not,
        /// and null gives false. It does not consult All, so a new currency must be added to the
        /// pattern as well.
        /// </summary>
        public static bool IsKnown(string code) => code is Coins or Gems;
    }

    public static class HeroType
    {
        /// <summary>
        /// The hero type carries the suffix "Hero" and the level world does not, so the two never
        /// compare equal; HeroWorlds.HomeWorldOf translates "EmberFallHero" to "EmberFall".
        /// </summary>
        public const string EmberFall = "EmberFallHero";
        public const string StarWarden = "StarWardenHero";
        public static readonly IReadOnlyList<string> All = [EmberFall, StarWarden];
    }

    /// <summary>The hero every new player owns and the client equips before the player has chosen one.</summary>
    public static class DefaultHero
    {
        public const string Id = "kaji";
        /// <summary>
        /// Must stay the type of the hero named by Id, since HeroWorlds derives from a type the
        /// world a hero may fight in besides the bosses.
        /// </summary>
        public const string Type = HeroType.EmberFall;
    }

    public static class LevelWorld
    {
        public const string EmberFall = "EmberFall";
        public const string StarWarden = "StarWarden";
        public const string Bosses = "Bosses";
        public static readonly IReadOnlyList<string> All = [EmberFall, StarWarden, Bosses];
    }

    public static class LevelListKey
    {
        public const string EmberFall = "EmbLevels";
        public const string StarWarden = "SwdLevels";
        public const string Bosses = "BossesLevels";

        /// <summary>
        /// Turns a world into the key of its level list, "Bosses" into "BossesLevels" for instance.
        /// Inside this class a bare EmberFall means the list key, which is why the cases spell out
        /// LevelWorld. An unlisted world throws instead of yielding a key that matches nothing, so
        /// a new world needs a case here.
        /// </summary>
        public static string Of(string world) => world switch
        {
            LevelWorld.EmberFall => EmberFall,
            LevelWorld.StarWarden => StarWarden,
            LevelWorld.Bosses => Bosses,
            _ => throw new ArgumentOutOfRangeException(nameof(world), world, "unknown level world"),
        };
    }

    public static class Rarity
    {
        public const string Common = "Common";
        public const string Uncommon = "Uncommon";
        public const string Rare = "Rare";
        public const string Epic = "Epic";
        public const string Legendary = "Legendary";
        public static readonly IReadOnlyList<string> All = [Common, Uncommon, Rare, Epic, Legendary];
    }

    public static class TalentType
    {
        /// <summary>
        /// Prices.TalentBasePrice and TalentSteps.TalentIncrease each have a case per key and
        /// return 0 for others, so a talent added only here would cost nothing and gain nothing.
        /// </summary>
        public const string NormAtkDmg = "NormAtkDmg";
        public const string SpecAtkDmg = "SpecAtkDmg";
        public const string CritChance = "CritChance";
        public const string SpellRegen = "SpellRegen";
        public static readonly IReadOnlyList<string> All = [NormAtkDmg, SpecAtkDmg, CritChance, SpellRegen];
    }

    public static class SkinType
    {
        public const string Aura = "Aura";
        /// <summary>
        /// Prices.SkinPrice has no case for this one and returns 0, its mark for a skin that is not
        /// sold; Aura and Spell have gem prices.
        /// </summary>
        public const string Attack = "Attack";
        public const string Spell = "Spell";
        public static readonly IReadOnlyList<string> All = [Aura, Attack, Spell];
    }

    public static class ShopType
    {
        public const string Coins = "Coins";
        public const string Gems = "Gems";
    }

    public static class ShopItemId
    {
        public const string CoinSmall = "coin1";
        public const string CoinMedium = "coin2";
        public const string CoinLarge = "coin3";
        public const string GemSmall = "gem1";
        public const string GemMedium = "gem2";
        public const string GemLarge = "gem3";
        public const string GemHuge = "gem4";
        public const string GemEpic = "gem5";
        public const string GemLegendary = "gem6";
        /// <summary>
        /// The two pack lists keep coin and gem ids apart; a new id belongs in exactly one of them.
        /// </summary>
        public static readonly IReadOnlyList<string> CoinPacks = [CoinSmall, CoinMedium, CoinLarge];
        public static readonly IReadOnlyList<string> GemPacks = [GemSmall, GemMedium, GemLarge, GemHuge, GemEpic, GemLegendary];
    }

    public static class WheelRewardId
    {
        /// <summary>
        /// Six ids, matching the six sectors WheelRewardsPanelLayout builds. The number comes first
        /// here, "1WheelReward", but last in the panel's object names, "WheelReward1", so one
        /// cannot be used to look up the other.
        /// </summary>
        public static readonly IReadOnlyList<string> All =
            ["1WheelReward", "2WheelReward", "3WheelReward", "4WheelReward", "5WheelReward", "6WheelReward"];
    }

    public static class QuestType
    {
        public const string CompleteQuests = "CompleteQuests";
        public const string DefeatEmb = "DefeatEmb";
        public const string DefeatSwd = "DefeatSwd";
        public const string DefeatBosses = "DefeatBosses";
        public const string WinMatch = "WinMatch";
        public const string GainCoins = "GainCoins";
        public static readonly IReadOnlyList<string> All = [CompleteQuests, DefeatEmb, DefeatSwd, DefeatBosses, WinMatch, GainCoins];
    }

    /// <summary>The catalog versions the client asks for.</summary>
    public static class Catalog
    {
        public const string Heroes = "HeroesCatalog";
        public const string Shop = "ShopCatalog";
    }

    public static class Language
    {
        public const string English = "EN";
        public const string Italian = "IT";
        public static readonly IReadOnlyList<string> All = [English, Italian];
    }
}
