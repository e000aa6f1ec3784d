/*
 * Turns level entries into rows for ListElementsManager.Init, which calls InitLevels before it
 * builds any quest row. Old level rows are removed first, then each level entry gets a row from
 * the template and keeps it in its Prefab. A row is filled once, when it is built.
 */
using System.Globalization;
using Corvane.Utils;
using Inkbrawl.App;
using Inkbrawl.Engine;
using Inkbrawl.Match.Animators;
using Inkbrawl.Menus.Levels;

namespace Inkbrawl.Daily;

/// <summary>The list builder's level rows.</summary>
public sealed partial class ListElementsManager
{
    /// <summary>The level row, set with the scene.</summary>
    public Template? levelElementPrefab;

    private void InitLevels(VerticalLayoutGroup container, List<ListItem> entries)
    {
        var children = container.SceneObject.Children;
        // Runs backwards so the remaining indexes stay valid if Destroy takes the child out of the
        // list at once.
        for (var i = children.Count - 1; i >= 0; i--)
        {
            // Only children with the level row component go; other content of the container stays.
            if (children[i].GetComponent<LevelListElementPrefab>() is not null)
                children[i].Destroy();
        }
        if (levelElementPrefab is null)
            return;
        foreach (var entry in entries)
        {
            // Entries of other kinds are skipped here; Init handles quest entries in its own loop.
            if (entry is LevelListElement level)
                level.Prefab = CreateLevelRow(container.SceneObject, level);
        }
    }

    private SceneObject CreateLevelRow(SceneObject container, LevelListElement level)
    {
        var row = levelElementPrefab!.Instantiate(container);
        row.Transform.LocalScale = System.Numerics.Vector2.One;
        // A template without the widgets component still yields a row, but an unfilled one.
        if (row.GetComponent<LevelListElementPrefab>() is not { } widgets)
            return row;
        UserInterface.SetText(widgets.Level, level.EnemyLevel.ToString(CultureInfo.InvariantCulture));
        UserInterface.SetText(widgets.LevelName, level.LevelName);
        ShowPortraits(widgets, level.Enemies);
        UserInterface.Show(widgets.Locked, !level.IsAvailable);
        UserInterface.Show(widgets.FightButton, level.IsAvailable);
        UserInterface.SetInteractable(widgets.FightButton, level.IsAvailable);
        return row;
    }

    // Slots past the number of enemies are removed; enemies past the fourth have no slot.
    private static void ShowPortraits(LevelListElementPrefab widgets, List<string> enemies)
    {
        (Image? Bg, Image? Portrait)[] slots =
            [(widgets.Enemy1Bg, widgets.Enemy1Image), (widgets.Enemy2Bg, widgets.Enemy2Image), (widgets.Enemy3Bg, widgets.Enemy3Image), (widgets.Enemy4Bg, widgets.Enemy4Image)];
        // With two enemies, slots 0 and 1 get sprites and slots 2 and 3 are destroyed.
        for (var i = 0; i < slots.Length; i++)
        {
            var (bg, portrait) = slots[i];
            if (i < enemies.Count)
            {
                if (portrait is not null)
                    portrait.OverrideSprite = GameManager.ScriptableObjectHeroes?.GetLevelSprite(enemies[i]);
            }
            else if (bg is not null && portrait is not null)
            {
                portrait.SceneObject.Destroy();
                bg.SceneObject.Destroy();
            }
        }
    }
}
