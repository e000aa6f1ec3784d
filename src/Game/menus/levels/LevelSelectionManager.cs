/*
 * Runs the level selection screen, from building its rows to starting a fight. Init turns each
 * world's session levels into list entries, has the list manager make their rows, binds the
 * buttons and then opens the Emberfall tab. Clicking a tab goes to the panel, which switches the
 * lists; clicking a fight button goes to Play, which stores the level in the session and changes
 * the game state. The three entry lists are shared state: Dispose finds the fight buttons to
 * unbind through them.
 */
using Corvane.Utils;
using Inkbrawl.App;
using Inkbrawl.App.Fsm;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Session;
using Inkbrawl.Daily;
using Inkbrawl.Engine;

namespace Inkbrawl.Menus.Levels;

/// <summary>Behaviour of the level selection: builds each world's rows, switches the tabs and starts the level picked.</summary>
public sealed class LevelSelectionManager : Component
{
    /// <summary>
    /// Replaced by Init on each opening and kept afterwards, because AttachEvents walks the same
    /// entries to bind and to unbind.
    /// </summary>
    public List<ListItem> embLevelsItem = [];
    public List<ListItem> swdLevelsItem = [];
    public List<ListItem> bossesLevelsItem = [];

    private static UILevelSelectionPanel Panel => GameManager.CustomPanels.LevelSelectionPanel;
    private static SessionDataManager Session => GameManager.SessionDataManager;

    /// <summary>Starts the screen: called by its panel's InitPanel.</summary>
    public void Init()
    {
        // Read once, so all three worlds are judged against the same equipped hero; it may be
        // null.
        var hero = Session.GetCurrentEquippeddHero();
        var scrolls = Panel.Fields.Scrolls;
        embLevelsItem = Build(Session.GetEmbLevels(), hero, scrolls.Emberfall);
        swdLevelsItem = Build(Session.GetSwdLevels(), hero, scrolls.StarWarden);
        bossesLevelsItem = Build(Session.GetBossesLevels(), hero, scrolls.Bosses);
        // Has to follow the three Build calls: the fight buttons are reached through the rows made
        // there, and an entry without a row gets no listener.
        AttachEvents(true);
        // Simulates a click to open the first tab, so it works only after AttachEvents has bound
        // ShowEmbLevels to that button.
        Panel.Fields.Tabs.Emberfall?.OnClick.Invoke();
    }

    /// <summary>
    /// Makes one entry per level in the given order, then passes entries and container to the list
    /// manager. The container is null when the panel found no row layout for that world.
    /// </summary>
    private List<ListItem> Build(List<LevelListItemElement> levels, HeroCatalogElement? hero, VerticalLayoutGroup? container)
    {
        var entries = new List<ListItem>(levels.Count);
        // The loop index becomes the entry's Id, so the order of the session's list decides both
        // the unlock check and the level index played. The first level has Id 0.
        for (var i = 0; i < levels.Count; i++)
            entries.Add(GetLevelListElement(i, levels[i], hero));
        GameManager.ListElementsManager.Init(new ListItemSet { Container = container, ListElements = entries });
        return entries;
    }

    /// <summary>Stops the screen: called by its panel's DisposePanel.</summary>
    public void Dispose() => AttachEvents(false);

    /// <summary>
    /// Binds or unbinds everything the screen listens to. Calling it with true twice without a
    /// false between would add a second Play listener to each fight button.
    /// </summary>
    public void AttachEvents(bool attach)
    {
        var fields = Panel.Fields;
        UserInterface.BindClick(fields.Tabs.Emberfall, Panel.ShowEmbLevels, attach);
        UserInterface.BindClick(fields.Tabs.StarWarden, Panel.ShowSwdLevels, attach);
        UserInterface.BindClick(fields.Tabs.Bosses, Panel.ShowBossesLevels, attach);
        UserInterface.BindClick(fields.Buttons.BtnBack, () => GameManager.GameState.ChangeState(GameSpecificGameSceneFSMState.Home), attach);
        foreach (var list in new[] { embLevelsItem, swdLevelsItem, bossesLevelsItem })
        {
            if (attach)
                AttachPlayButtonEvent(list);
            else
                RemovePlayButtonEvent(list);
        }
    }

    /// <summary>A level as a list entry, playable when its world is unlocked up to it and the equipped hero may fight there.</summary>
    public LevelListElement GetLevelListElement(int levelId, LevelListItemElement levelListItemElement, HeroCatalogElement? currentPlayerHero) => new()
    {
        Id = levelId,
        LevelName = levelListItemElement.LevelName,
        EnemyLevel = levelListItemElement.EnemyLevel,
        LevelWorld = levelListItemElement.LevelWorld,
        Enemies = levelListItemElement.Enemies,
        IsAvailable = CanPlayerHeroPlayThisWorld(currentPlayerHero, levelListItemElement.LevelWorld)
            && LevelUnlocks.IsUnlocked(levelId, Session.GetMaxUnlockedLevel(levelListItemElement.LevelWorld)),
    };

    /// <summary>A world's own heroes fight in it; any hero fights the bosses.</summary>
    public bool CanPlayerHeroPlayThisWorld(HeroCatalogElement? currentPlayerHero, string levelWorld) =>
        HeroWorlds.MayFightIn(currentPlayerHero?.Type, levelWorld);

    public void AttachPlayButtonEvent(List<ListItem> list)
    {
        foreach (var entry in list)
        {
            // The pattern variable is new on each pass, so every listener keeps its own level
            // rather than the last one in the list.
            if (entry is LevelListElement level && FightButtonOf(level) is { } button)
                button.OnClick.AddListener(() => Play(level));
        }
    }

    public void RemovePlayButtonEvent(List<ListItem> list)
    {
        foreach (var entry in list)
        {
            // Clears all listeners of the button, because the lambda added on attaching was not
            // kept and cannot be removed by itself.
            if (entry is LevelListElement level)
                FightButtonOf(level)?.OnClick.RemoveAllListeners();
        }
    }

    /// <summary>
    /// Yields null at the first missing link: no row made yet, or a row without the prefab
    /// component.
    /// </summary>
    private static Button? FightButtonOf(LevelListElement level) => level.Prefab?.GetComponent<LevelListElementPrefab>()?.FightButton;

    // The level played is the row's own entry: its index is the row's position in its world.
    private void Play(LevelListElement level)
    {
        // The level must be stored before StartGame changes the state, so that the game state
        // finds the picked level. The new element refers to the same Enemies list as the entry,
        // not to a copy.
        Session.SetCurrentLevel(new LevelListItemElement
        {
            LevelIndex = level.Id,
            EnemyLevel = level.EnemyLevel,
            Enemies = level.Enemies,
            LevelName = level.LevelName,
            LevelWorld = level.LevelWorld,
        });
        StartGame();
    }

    /// <summary>
    /// Changes the state only and relies on the current level already being set in the session.
    /// </summary>
    public void StartGame() => GameManager.GameState.ChangeState(GameSpecificGameSceneFSMState.Game);
}
