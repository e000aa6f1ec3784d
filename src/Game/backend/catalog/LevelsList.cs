/*
 * Keeps the levels of three worlds and the player's progress in each, read from a single
 * cloud-function reply. LoadLevels fetches the reply and ReadLevels rebuilds everything from it,
 * world by world. Two sets of keys are in play: a level type names a world's array in the reply,
 * while a level world names its progress value there and selects the world in the other methods.
 * Progress raised later by IncreaseMaxUnlockedLevel changes only this object, and the next load
 * overwrites it.
 */
using System.Globalization;
using System.Text.Json;
using Inkbrawl.Backend.Client;

namespace Inkbrawl.Backend.Catalog;

/// <summary>The levels of the three worlds and, per world, the index of the highest level the player has unlocked.</summary>
public sealed class LevelsList
{
    private readonly PlayFabManager playFabManager;

    public LevelsList(PlayFabManager playFabManager)
    {
        this.playFabManager = playFabManager;
        ResetLevels();
    }

    public List<LevelListItemElement> EmbLevels { get; private set; } = [];
    public List<LevelListItemElement> SwdLevels { get; private set; } = [];
    public List<LevelListItemElement> BossesLevels { get; private set; } = [];
    public int EmbMaxUnlockedLevel { get; private set; }
    public int SwdMaxUnlockedLevel { get; private set; }
    public int BossesMaxUnlockedLevel { get; private set; }

    public void LoadLevels(Action onSuccess, Action<PlayFabError> onFail) =>
        playFabManager.ExecuteCloudScript(
            CustomEnums.CloudScriptFunctions.GetLevels,
            null,
            result =>
            {
                // onSuccess runs only once all three worlds have been read without an exception.
                ReadLevels(result.FunctionResult);
                onSuccess();
            },
            onFail);

    /// <summary>Rebuilds every world from a "getLevels" result; throws on anything it cannot read.</summary>
    public void ReadLevels(JsonElement? functionResult)
    {
        // Must come first: InitLevelList appends to the list it is given, and the reset swaps in
        // the new lists that are passed below. If a later world fails to read, the worlds before
        // it stay filled and the rest stay empty.
        ResetLevels();
        InitLevelList(functionResult, CustomEnums.LevelType.EmbLevel, EmbLevels, CustomEnums.LevelWorld.Emberfall);
        InitMaxUnlockedLevel(functionResult, CustomEnums.LevelWorld.Emberfall);
        InitLevelList(functionResult, CustomEnums.LevelType.SwdLevel, SwdLevels, CustomEnums.LevelWorld.StarWarden);
        InitMaxUnlockedLevel(functionResult, CustomEnums.LevelWorld.StarWarden);
        InitLevelList(functionResult, CustomEnums.LevelType.BossesLevel, BossesLevels, CustomEnums.LevelWorld.Bosses);
        InitMaxUnlockedLevel(functionResult, CustomEnums.LevelWorld.Bosses);
    }

    /// <summary>
    /// Numbers the levels from 0 by their place in the array. It does not clear the target, so a
    /// second call on the same list would repeat the indexes. A missing key fails, unlike in
    /// InitMaxUnlockedLevel.
    /// </summary>
    public void InitLevelList(JsonElement? functionResult, string objectKey, List<LevelListItemElement> levels, string levelWorld)
    {
        var records = CloudResultReader.GetRecord<List<LevelRecord>>(functionResult, objectKey);
        for (var i = 0; i < records.Count; i++)
        {
            // The enemy names are copied into a new list, so the element does not share the
            // record's.
            levels.Add(new LevelListItemElement
            {
                LevelIndex = i,
                LevelName = records[i].LevelName,
                LevelWorld = levelWorld,
                Enemies = [.. records[i].Enemies],
                EnemyLevel = records[i].EnemyLevel,
            });
        }
    }

    /// <summary>Stores the world's maximum, converted from the number itself (an absent key reads as 0).</summary>
    public void InitMaxUnlockedLevel(JsonElement? functionResult, string levelWorld)
    {
        var text = CloudResultReader.GetText(functionResult, levelWorld);
        // Going through double accepts a whole number written as "3.0" or "3e0" as well as "3".
        // Convert rounds halves to even, so "2.5" gives 2, and a value outside the 32-bit range
        // throws.
        var maximum = text.Length == 0 ? 0 : Convert.ToInt32(double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture));
        SetMaxUnlockedLevel(levelWorld, maximum);
    }

    /// <summary>
    /// Gives null after the world's last level, but a blank element for an unknown world, so a
    /// non-null result does not prove that a next level exists. With three levels, index 1 leads to
    /// 2 and index 2 to null.
    /// </summary>
    public LevelListItemElement? GetNextLevel(string levelWorld, int currentLevelId) =>
        WorldLevels(levelWorld) is { } levels
            ? levels.Find(l => l.LevelIndex == currentLevelId + 1)
            : new LevelListItemElement();

    public List<LevelListItemElement> GetEmbLevels() => EmbLevels;

    public List<LevelListItemElement> GetSwdLevels() => SwdLevels;

    public List<LevelListItemElement> GetBossesLevels() => BossesLevels;

    /// <summary>
    /// Adds one without looking at the level count; HasToIncreaseMaxUnlockedLevel is the separate
    /// question to ask first. An unknown world changes nothing.
    /// </summary>
    public void IncreaseMaxUnlockedLevel(string levelWorld)
    {
        if (WorldLevels(levelWorld) is not null)
            SetMaxUnlockedLevel(levelWorld, GetMaxUnlockedLevel(levelWorld) + 1);
    }

    /// <summary>
    /// An unknown world gives 0, the same as a world where only the first level is open.
    /// </summary>
    public int GetMaxUnlockedLevel(string levelWorld) => levelWorld switch
    {
        CustomEnums.LevelWorld.Emberfall => EmbMaxUnlockedLevel,
        CustomEnums.LevelWorld.StarWarden => SwdMaxUnlockedLevel,
        CustomEnums.LevelWorld.Bosses => BossesMaxUnlockedLevel,
        _ => 0,
    };

    public int GetLevelsCount(string levelWorld) => WorldLevels(levelWorld)?.Count ?? 0;

    public bool HasToIncreaseMaxUnlockedLevel(int currentLevel, string levelWorld) =>
        LevelUnlocks.WinUnlocksNext(currentLevel, GetMaxUnlockedLevel(levelWorld), GetLevelsCount(levelWorld));

    public void ResetLevels()
    {
        // New lists rather than cleared ones, so a list handed out earlier keeps its levels.
        EmbLevels = [];
        SwdLevels = [];
        BossesLevels = [];
        EmbMaxUnlockedLevel = 0;
        SwdMaxUnlockedLevel = 0;
        BossesMaxUnlockedLevel = 0;
    }

    private List<LevelListItemElement>? WorldLevels(string levelWorld) => levelWorld switch
    {
        CustomEnums.LevelWorld.Emberfall => EmbLevels,
        CustomEnums.LevelWorld.StarWarden => SwdLevels,
        CustomEnums.LevelWorld.Bosses => BossesLevels,
        _ => null,
    };

    /// <summary>
    /// An unknown world matches no case and is ignored.
    /// </summary>
    private void SetMaxUnlockedLevel(string levelWorld, int maximum)
    {
        switch (levelWorld)
        {
            case CustomEnums.LevelWorld.Emberfall: EmbMaxUnlockedLevel = maximum; break;
            case CustomEnums.LevelWorld.StarWarden: SwdMaxUnlockedLevel = maximum; break;
            case CustomEnums.LevelWorld.Bosses: BossesMaxUnlockedLevel = maximum; break;
        }
    }
}
