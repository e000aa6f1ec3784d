namespace Inkbrawl;

/// <summary>The game's own vocabulary: heroes, worlds, levels, talents, skins, animations, cloud functions, rewards, match enumerations.</summary>
public static class CustomEnums
{
    public static class Analytics
    {
        public const string WheelPrize = "WheelPrize";
        public const string ExtraMoneyOnGameWon = "ExtraMoneyOnGameWon";
    }

    public static class GameSettings
    {
        public const string NextComingHeroId = "NextComingHeroId";
        public const string IsFirstTimeGameWon = "IsFirstTimeGameWon";
    }

    public static class Catalogs
    {
        public const string HeroesCatalog = "HeroesCatalog";
        public const string ShopCatalog = "ShopCatalog";
    }

    public static class Cards
    {
        // The card-set key of the first world is spelled differently from its world key on purpose.
        public const string Emberfall = "EmberfallCards";
        public const string StarWarden = "StarWarden";
        public const string Coins = "Coins";
        public const string Gems = "Gems";
    }

    public static class Heroes
    {
        public const string DefaultSelectedHero = "kaji";
        public const string DefaultSelectedHeroType = "EmberFallHero";
        public const string SelectedHero = "SelectedHero";
        public const string SelectedHeroType = "SelectedHeroType";
    }

    public static class HeroRarity
    {
        public const string Common = "Common";
        public const string Uncommon = "Uncommon";
        public const string Rare = "Rare";
        public const string Epic = "Epic";
        public const string Legendary = "Legendary";
    }

    public static class HeroType
    {
        public const string EmberFallHero = "EmberFallHero";
        public const string StarWardenHero = "StarWardenHero";
    }

    public static class LevelType
    {
        public const string EmbLevel = "EmbLevels";
        public const string SwdLevel = "SwdLevels";
        public const string BossesLevel = "BossesLevels";
    }

    public static class LevelWorld
    {
        public const string Emberfall = "EmberFall";
        public const string StarWarden = "StarWarden";
        public const string Bosses = "Bosses";
    }

    public static class Ads
    {
        public static class Rewarded
        {
            public const string GainFreeCoins = "gainFreeCoins";
            public const string GainSpinReward = "gainSpinReward";
            public const string GainExtraCoinsGameWon = "gainExtraCoinsGameWon";
        }
    }

    public static class Language
    {
        public const string Italian = "IT";
        public const string English = "EN";
    }

    public static class ShopType
    {
        public const string Gems = "Gems";
        public const string Coins = "Coins";
    }

    public static class ShopItemType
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
    }

    public static class TalentType
    {
        public const string NormAtkDmg = "NormAtkDmg";
        public const string SpecAtkDmg = "SpecAtkDmg";
        public const string CritChance = "CritChance";
        public const string SpellRegen = "SpellRegen";
    }

    public static class SkinType
    {
        public const string Aura = "Aura";
        public const string Spell = "Spell";
        public const string Attack = "Attack";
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

        public static class FastSpells
        {
            public const string TopLeft = "FastSpellTopLeft";
            public const string Left = "FastSpellLeft";
            public const string Right = "FastSpellRight";
            public const string BottomRight = "FastSpellBottomRight";
        }

        public static class Stances
        {
            public const string FastSpell = "FastSpellPosition";
            public const string Spell = "SpellPosition";
            public const string Stunned = "StunnedPosition";
        }
    }

    public static class CloudScriptFunctions
    {
        public const string InitUserInternalData = "initUserInternalData";
        public const string GetHeroesCatalog = "getHeroesCatalog";
        public const string GetLevels = "getLevels";
        public const string GetGameSettings = "getGameSettings";
        public const string BuyHero = "buyHero";
        public const string LevelsUp = "levelsUp";
        public const string TalentUp = "talentUp";
        public const string UnlockSkin = "unlockSkin";
        public const string GameWon = "gameWon";
        public const string AddGameWonExtraCoinsAfterAds = "addGameWonExtraCoinsAfterAds";
        public const string GetDailyLoginRewardsList = "getDailyLoginRewardsList";
        public const string GetWheelRewardsList = "getWheelRewardsList";
        public const string RedeemDailyLoginReward = "redeemDailyLoginReward";
        public const string ObtainWheelReward = "obtainWheelReward";
        public const string GetDailyQuestsList = "getDailyQuestsList";
        public const string ClaimDailyQuestReward = "claimDailyQuestReward";
        public const string GetLeaderboard = "getLeaderboard";
    }

    public static class RewardTypeId
    {
        public const string Coins = "RewardCoins";
        public const string Gems = "RewardGems";
        public const string Double = "RewardDouble";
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

    public enum GameStatus
    {
        Playing = 0,
        FastSpellMode = 1,
        Paused = 2,
        PausedForFastSpellMode = 3,
    }

    public enum Page
    {
        Home = 0,
        Catalog = 1,
        Leaderboard = 2,
        Shop = 3,
    }
}
