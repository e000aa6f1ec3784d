/*
 * Describes the display texts as one static ordered list that pairs each group name with its field
 * names, so code can walk the texts without naming them one by one. The DailyQuests group is
 * partly derived: after Title, Reward and Claim come the entries of WireKeys.QuestType.All, so a
 * quest type added there also adds a field here. QuestGroup has to stay equal to that group's
 * name.
 */
namespace Inkbrawl.Rules;

/// <summary>Every group of the display texts with its fields, in the order the client's text records declare them.</summary>
public static class ApplicationStringsSchema
{
    /// <summary>
    /// A field is identified only together with its group, since names such as "Title" and
    /// "GoToCatalog" occur in several. Order carries meaning, so moving an entry changes the schema
    /// even when no name changes.
    /// </summary>
    public static readonly IReadOnlyList<(string Group, IReadOnlyList<string> Fields)> Groups =
    [
        ("Home", ["WheelRewards", "DailyLoginRewards", "DailyQuests", "NextComingHero", "LevelSelection"]),
        ("Catalog", ["CategoryEmberFall", "CategoryStarWarden", "BtnUpgrade", "BtnEquip", "LblEquipped", "LevelName", "AtkName", "DefName", "HpName", "LockedText"]),
        ("Customize", ["Title", "LblIncreaseTitle", "LblAuraEffectDescription", "LblSpellEffectDescription", "LblOwned", "NormalAtkDmgName", "SpecAtkDmg", "CritChance", "SpellRegen", "Level", "Bonus"]),
        ("Game", ["GameRulesTitle", "GameRules", "Victory", "Defeat", "Rewards", "WatchAdsForMoreCoins", "GoToCatalog", "GamePausedTitle", "ResumeGame", "PauseCatalog", "PauseHome"]),
        ("LevelSelection", ["EquipHeroTip"]),
        ("Settings", ["LblAudioOptionsTitle", "LblMusicToggleTitle", "LblSoundEffectsToggleTitle", "LblAudioOn", "LblAudioOff", "LblOtherInfo", "LbLUserId"]),
        ("Shop", ["LblTitle", "CoinSmall", "CoinMedium", "CoinLarge", "GemSmall", "GemMedium", "GemLarge", "GemHuge", "GemEpic", "GemLegendary", "LblNotForSale"]),
        ("Loading", ["LblLoadingMessage"]),
        ("WheelRewards", ["Title", "ObtainReward"]),
        ("DailyRewards", ["Title", "Day", "RedeemReward", "Redeemed"]),
        ("DailyQuests", ["Title", "Reward", "Claim", .. WireKeys.QuestType.All]),
        ("RateThisApp", ["Title", "Back", "RateAppDescription", "RateAppBtn"]),
        ("NextComingHero", ["GoToCatalog", "Title", "Hp", "Atk", "Def", "SponsorHero"]),
        ("Action", ["LblTitle", "LblQuitGame", "LblQuitGameBtn", "LblAdNotReady"]),
    ];

    /// <summary>The group whose fields are format texts with the goal in the placeholder {0}.</summary>
    public const string QuestGroup = "DailyQuests";
}
