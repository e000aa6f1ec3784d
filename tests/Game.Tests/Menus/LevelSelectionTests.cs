using Inkbrawl.App;
using Inkbrawl.Backend;
using Inkbrawl.Daily;
using Inkbrawl.Game.Tests.Backend;
using Inkbrawl.Game.Tests.Match;
using Inkbrawl.Menus.Levels;
using S = global::Inkbrawl.App.Fsm.GameSpecificGameSceneFSMState;

namespace Inkbrawl.Game.Tests.Menus;

public class LevelSelectionTests
{
    private static string Level(string name, params string[] enemies) =>
        $"{{'LevelName':'{name}','Enemies':[{string.Join(',', enemies.Select(e => $"'{e}'"))}],'EnemyLevel':3}}";

    // Three levels a world; Emberfall open up to its second, Star Warden to its first, the bosses to their third.
    private static readonly string ThreeAWorld =
        $"{{'EmbLevels':[{Level("E1", "kaji")},{Level("E2", "kaji")},{Level("E3", "kaji")}]," +
        $"'SwdLevels':[{Level("S1", "lumo")},{Level("S2", "lumo")},{Level("S3", "lumo")}]," +
        $"'BossesLevels':[{Level("B1", "ignaru")},{Level("B2", "ignaru")},{Level("B3", "ignaru")}],'EmberFall':1,'StarWarden':0,'Bosses':2}}";

    private static LevelSelectionManager Manager => GameManager.LevelSelection;

    private static void LoadLevels(string json) => HubGame.Session.sessionData.Levels.ReadLevels(Json.Parse(json));

    private static LevelListElementPrefab Row(ListItem entry) => ((LevelListElement)entry).Prefab!.GetComponent<LevelListElementPrefab>()!;

    // One mark per row, whichever world's tab is up: 'o' open with its fight button, 'x' veiled with the padlock.
    private static string Marks(List<ListItem> rows) => string.Concat(rows.Select(entry =>
    {
        var row = Row(entry);
        var open = row.FightButton!.SceneObject.ActiveSelf && row.FightButton.Interactable;
        Assert.NotEqual(open, row.Locked!.ActiveSelf);
        return open ? 'o' : 'x';
    }));

    private static void OpenLevelSelection(Harness.GameHarness harness)
    {
        harness.Click(harness.Panels.HomePanel.btnLevelSelection);
        Assert.Equal(S.LevelSelection, harness.State);
        harness.Tick();
    }

    [Theory]
    [InlineData("kaji", CustomEnums.HeroType.EmberFallHero, "oox", "xxx", "ooo")]
    [InlineData("lumo", CustomEnums.HeroType.StarWardenHero, "xxx", "oxx", "ooo")]
    public async Task Rows_open_up_to_the_worlds_maximum_for_a_hero_of_that_world_and_the_bosses_for_every_hero(string hero, string type, string emberfall,
        string starWarden, string bosses)
    {
        await using var harness = await HubGame.QuietHomeAsync();
        LoadLevels(ThreeAWorld);
        HubGame.Session.EquipCurrentHero(hero, type);

        OpenLevelSelection(harness);

        Assert.Equal((emberfall, starWarden, bosses), (Marks(Manager.embLevelsItem), Marks(Manager.swdLevelsItem), Marks(Manager.bossesLevelsItem)));
    }

    [Fact]
    public async Task A_row_shows_one_portrait_per_enemy_up_to_four_and_unknown_or_missing_enemies_still_give_a_working_row()
    {
        await using var harness = await HubGame.QuietHomeAsync();
        LoadLevels($"{{'EmbLevels':[{Level("One", "kaji")},{Level("Six", "kaji", "tovra", "cindra", "pyrrik", "ulda", "vesk")},{Level("Odd", "nobody", "")}]," +
            "'SwdLevels':[],'BossesLevels':[],'EmberFall':2}");

        OpenLevelSelection(harness);

        int Portraits(int row) => Row(Manager.embLevelsItem[row]).ListItem!.Children.Count(child => child.Name.StartsWith("Enemy", StringComparison.Ordinal)) / 2;
        Assert.Equal((1, 4, 2), (Portraits(0), Portraits(1), Portraits(2)));
        Assert.Equal(["One", "Six", "Odd"], Manager.embLevelsItem.Select(entry => Row(entry).LevelName!.Text));
        Assert.NotNull(Row(Manager.embLevelsItem[1]).Enemy4Image!.OverrideSprite);
        Assert.Null(Row(Manager.embLevelsItem[2]).Enemy1Image!.OverrideSprite);

        harness.Click(Row(Manager.embLevelsItem[2]).FightButton!);
        Assert.Equal(S.Game, harness.State);
    }

    [Fact]
    public async Task An_empty_world_gives_an_empty_list_and_the_tabs_and_back_button_keep_working()
    {
        await using var harness = await HubGame.QuietHomeAsync();
        LoadLevels($"{{'EmbLevels':[{Level("E1", "kaji")}],'SwdLevels':[],'BossesLevels':[]}}");
        var panel = harness.Panels.LevelSelectionPanel;

        OpenLevelSelection(harness);
        harness.Click(panel.bossesLevelsTab);

        Assert.Empty(Manager.bossesLevelsItem);
        Assert.True(panel.bossesLevelsScrollContainer.SceneObject.ActiveInHierarchy);
        Assert.False(panel.embLevelsScrollContainer.SceneObject.ActiveInHierarchy);
        Assert.Equal(UILevelSelectionPanel.SelectedTabTint, panel.bossesLevelsTabImage.Color);
        harness.Click(panel.BtnBack);
        Assert.Equal(S.Home, harness.State);
    }

    [Fact]
    public async Task A_rows_fight_button_starts_that_level_by_its_position_once_per_tap_after_coming_back()
    {
        await using var harness = await HubGame.QuietHomeAsync();
        LoadLevels(ThreeAWorld);
        HubGame.Session.EquipCurrentHero("kaji", CustomEnums.HeroType.EmberFallHero);
        var entries = HubGame.CountEntries();

        for (var visit = 1; visit <= 2; visit++)
        {
            OpenLevelSelection(harness);
            harness.Click(Row(Manager.embLevelsItem[1]).FightButton!);

            Assert.Equal(S.Game, harness.State);
            Assert.Equal(visit, entries[S.Game]);
            var level = HubGame.Session.GetCurrentLevel();
            Assert.Equal((1, "E2", CustomEnums.LevelWorld.Emberfall), (level.LevelIndex, level.LevelName, level.LevelWorld));
            GameManager.GameState.ChangeState(S.Home);
        }
    }

    [Fact]
    public async Task Winning_the_highest_open_level_shows_the_next_row_open_the_next_time_level_selection_opens()
    {
        await using var game = await MatchGame.EnterAsync();
        var harness = game.Harness;
        game.PressStart();
        game.RunUntilCue();
        game.PlayUntil(() => MatchGame.Session.HasEnemyBeenDefeated());
        var modal = game.Panel.gameFinishedModal;
        harness.WaitFor(() => MatchGame.Shown(modal));
        harness.RunUntil(() => modal.btnHome.Interactable, maxFrames: 60);

        harness.Click(modal.btnHome);
        Assert.Equal(S.Home, harness.State);
        OpenLevelSelection(harness);

        Assert.StartsWith("oox", Marks(Manager.embLevelsItem));
    }
}
