/*
 * Collects the game's string constants in nested classes, followed by a few enums with fixed
 * numbers. Some strings are aliases of WireKeys, AnalyticsEventNames or CloudFunctionNames, so
 * their text is changed there; the others are literals whose text lives here. Several nested
 * classes share a name with one in BaseEnums but hold different members, so the outer class name
 * decides which set is meant. Being const, the values are copied into calling code at compile
 * time, and an assembly that uses them must be rebuilt after a change.
 */
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Match.Cues;

namespace Inkbrawl.Backend;

/// <summary>The game's own vocabulary: heroes, worlds, levels, talents, skins, animations, cloud functions, rewards, match enumerations.</summary>
public static class CustomEnums
{
    public static class Analytics
    {
        public const string WheelPrize = AnalyticsEventNames.WheelPrize;
        public const string ExtraMoneyOnGameWon = AnalyticsEventNames.ExtraMoneyOnGameWon;
    }

    /// <summary>
    /// BaseEnums.GameSettings holds a separate set of keys; a key looked for here and not found may
    /// be there.
    /// </summary>
    public static class GameSettings
    {
        public const string NextComingHeroId = "NextComingHeroId";
        public const string IsFirstTimeGameWon = "IsFirstTimeGameWon";
    }

    public static class Catalogs
    {
        public const string HeroesCatalog = WireKeys.Catalog.Heroes;
        public const string ShopCatalog = WireKeys.Catalog.Shop;
    }

    public static class Cards
    {
        // The card-set key of the first world is spelled differently from its world key on purpose.
        public const string Emberfall = "EmberfallCards";
        /// <summary>
        /// Unlike Emberfall above, this key has no Cards suffix, so a card-set key cannot be built
        /// by adding a suffix to a world name.
        /// </summary>
        public const string StarWarden = "StarWarden";
        public const string Coins = "Coins";
        public const string Gems = "Gems";
    }

    /// <summary>
    /// The two defaults are values, a hero id and its type, and belong together: changing one calls
    /// for checking the other. They come from WireKeys, while the SelectedHero texts are set here.
    /// </summary>
    public static class Heroes
    {
        public const string DefaultSelectedHero = WireKeys.DefaultHero.Id;
        public const string DefaultSelectedHeroType = WireKeys.DefaultHero.Type;
        public const string SelectedHero = "SelectedHero";
        public const string SelectedHeroType = "SelectedHeroType";
    }

    public static class HeroRarity
    {
        public const string Common = WireKeys.Rarity.Common;
        public const string Uncommon = WireKeys.Rarity.Uncommon;
        public const string Rare = WireKeys.Rarity.Rare;
        public const string Epic = WireKeys.Rarity.Epic;
        public const string Legendary = WireKeys.Rarity.Legendary;
    }

    public static class HeroType
    {
        public const string EmberFallHero = WireKeys.HeroType.EmberFall;
        public const string StarWardenHero = WireKeys.HeroType.StarWarden;
    }

    /// <summary>
    /// Names the level lists, whereas LevelWorld below names the worlds. The two classes run in
    /// parallel, EmbLevel beside Emberfall and SwdLevel beside StarWarden, but draw on different
    /// WireKeys groups, so one must not be passed where the other is expected.
    /// </summary>
    public static class LevelType
    {
        public const string EmbLevel = WireKeys.LevelListKey.EmberFall;
        public const string SwdLevel = WireKeys.LevelListKey.StarWarden;
        public const string BossesLevel = WireKeys.LevelListKey.Bosses;
    }

    public static class LevelWorld
    {
        public const string Emberfall = WireKeys.LevelWorld.EmberFall;
        public const string StarWarden = WireKeys.LevelWorld.StarWarden;
        public const string Bosses = WireKeys.LevelWorld.Bosses;
    }

    public static class Ads
    {
        /// <summary>
        /// The texts begin with a small letter while the constant names begin with a capital.
        /// String equality in C# is case-sensitive, so nameof(GainFreeCoins) would not equal
        /// "gainFreeCoins".
        /// </summary>
        public static class Rewarded
        {
            public const string GainFreeCoins = "gainFreeCoins";
            public const string GainSpinReward = "gainSpinReward";
            public const string GainExtraCoinsGameWon = "gainExtraCoinsGameWon";
        }
    }

    public static class Language
    {
        public const string Italian = WireKeys.Language.Italian;
        public const string English = WireKeys.Language.English;
    }

    public static class ShopType
    {
        public const string Gems = WireKeys.ShopType.Gems;
        public const string Coins = WireKeys.ShopType.Coins;
    }

    /// <summary>
    /// Identifies single shop items, three of coins and six of gems, whereas ShopType above
    /// separates only gems from coins. A new size needs its id in WireKeys.ShopItemId first.
    /// </summary>
    public static class ShopItemType
    {
        public const string CoinSmall = WireKeys.ShopItemId.CoinSmall;
        public const string CoinMedium = WireKeys.ShopItemId.CoinMedium;
        public const string CoinLarge = WireKeys.ShopItemId.CoinLarge;
        public const string GemSmall = WireKeys.ShopItemId.GemSmall;
        public const string GemMedium = WireKeys.ShopItemId.GemMedium;
        public const string GemLarge = WireKeys.ShopItemId.GemLarge;
        public const string GemHuge = WireKeys.ShopItemId.GemHuge;
        public const string GemEpic = WireKeys.ShopItemId.GemEpic;
        public const string GemLegendary = WireKeys.ShopItemId.GemLegendary;
    }

    public static class TalentType
    {
        public const string NormAtkDmg = WireKeys.TalentType.NormAtkDmg;
        public const string SpecAtkDmg = WireKeys.TalentType.SpecAtkDmg;
        public const string CritChance = WireKeys.TalentType.CritChance;
        public const string SpellRegen = WireKeys.TalentType.SpellRegen;
    }

    public static class SkinType
    {
        public const string Aura = WireKeys.SkinType.Aura;
        public const string Spell = WireKeys.SkinType.Spell;
        public const string Attack = WireKeys.SkinType.Attack;
    }

    public static class Animations
    {
        public static class NormalAttacks
        {
            public const string Attack1 = "Attack1";
            public const string Attack2 = "Attack2";
            public const string Attack3 = "Attack3";
            public const string Attack4 = "Attack4";
            public const string ShortSpell = "ShortSpell";
        }

        /// <summary>
        /// The texts carry a FastSpell prefix that the names leave out: TopLeft is
        /// "FastSpellTopLeft". Only these four directions have a constant.
        /// </summary>
        public static class FastSpells
        {
            public const string TopLeft = "FastSpellTopLeft";
            public const string Left = "FastSpellLeft";
            public const string Right = "FastSpellRight";
            public const string BottomRight = "FastSpellBottomRight";
        }

        /// <summary>
        /// Here the texts end in Position, so Stunned is "StunnedPosition", and FastSpell differs
        /// from the directional names above as "FastSpellPosition".
        /// </summary>
        public static class Stances
        {
            public const string FastSpell = "FastSpellPosition";
            public const string Spell = "SpellPosition";
            public const string Stunned = "StunnedPosition";
        }
    }

    /// <summary>
    /// The functions for buying a product with currency and for fetching the shop catalog are
    /// listed in BaseEnums.CloudScriptFunctions instead.
    /// </summary>
    public static class CloudScriptFunctions
    {
        public const string InitUserInternalData = CloudFunctionNames.InitUserInternalData;
        public const string GetHeroesCatalog = CloudFunctionNames.GetHeroesCatalog;
        public const string GetLevels = CloudFunctionNames.GetLevels;
        public const string GetGameSettings = CloudFunctionNames.GetGameSettings;
        public const string BuyHero = CloudFunctionNames.BuyHero;
        public const string LevelsUp = CloudFunctionNames.LevelsUp;
        public const string TalentUp = CloudFunctionNames.TalentUp;
        public const string UnlockSkin = CloudFunctionNames.UnlockSkin;
        public const string GameWon = CloudFunctionNames.GameWon;
        public const string AddGameWonExtraCoinsAfterAds = CloudFunctionNames.AddGameWonExtraCoinsAfterAds;
        public const string GetDailyLoginRewardsList = CloudFunctionNames.GetDailyLoginRewardsList;
        public const string GetWheelRewardsList = CloudFunctionNames.GetWheelRewardsList;
        public const string RedeemDailyLoginReward = CloudFunctionNames.RedeemDailyLoginReward;
        public const string ObtainWheelReward = CloudFunctionNames.ObtainWheelReward;
        public const string GetDailyQuestsList = CloudFunctionNames.GetDailyQuestsList;
        public const string ClaimDailyQuestReward = CloudFunctionNames.ClaimDailyQuestReward;
        public const string GetLeaderboard = CloudFunctionNames.GetLeaderboard;
    }

    /// <summary>
    /// Coins and Gems here are "RewardCoins" and "RewardGems", not the plain "Coins" and "Gems" of
    /// Cards, so the two classes cannot stand in for each other.
    /// </summary>
    public static class RewardTypeId
    {
        public const string Coins = "RewardCoins";
        public const string Gems = "RewardGems";
        public const string Double = "RewardDouble";
        /// <summary>
        /// Has no Reward prefix, so code that recognises these ids by their prefix would miss it.
        /// </summary>
        public const string AdNotReady = "AdNotReady";
    }

    public static class GameAdditionalAnimations
    {
        public const string StartFastSpell = "StartFastSpell";
    }

    public enum GameType
    {
        ColorGame = 0,
    }

    /// <summary>
    /// The numbers are written out so that reordering the members does not change them. Zero is an
    /// enum's default, so a GameAction that was not set reads as GameWon.
    /// </summary>
    public enum GameAction
    {
        GameWon = 0,
        GameFinished = 1,
        NextColor = 2,
        EnemyDefeated = 3,
        StartFastSpellMode = 4,
        RunningFastSpellMode = 5,
        StopFastSpellMode = 6,
    }

    /// <summary>
    /// These are separate states, not flags to combine. PausedForFastSpellMode is 3, which equals 1
    /// | 2, yet a comparison with Paused is false for it, so code that must react to both kinds of
    /// pause has to test both values.
    /// </summary>
    public enum GameStatus
    {
        Playing = 0,
        FastSpellMode = 1,
        Paused = 2,
        PausedForFastSpellMode = 3,
    }

    /// <summary>
    /// An unset Page reads as Home, because Home is 0.
    /// </summary>
    public enum Page
    {
        Home = 0,
        Catalog = 1,
        Leaderboard = 2,
        Shop = 3,
    }
}
