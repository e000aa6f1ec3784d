/*
 * Checks how the level catalogue is read from a JSON function result and then answers questions
 * about levels, next levels and unlocked maxima. Load sends single-quoted JSON through ReadLevels
 * into a new LevelsList. The query tests share one static list, so they must not change it; the
 * test that raises a maximum loads its own.
 */
using Inkbrawl.Backend.Catalog;

namespace Inkbrawl.Game.Tests.Backend;

public class LevelsListTests
{
    private static LevelsList Load(string result)
    {
        // A null constructor argument works here as long as ReadLevels and the queries do not need
        // it.
        var levels = new LevelsList(null!);
        levels.ReadLevels(Json.Parse(result));
        return levels;
    }

    /// <summary>
    /// EmberFall has indices 0 to 2 with maximum 1, so one level is left to unlock; StarWarden's
    /// maximum 0 is already its last index.
    /// </summary>
    private static readonly LevelsList Levels = Load(
        "{'EmbLevels':[{'LevelName':'One','Enemies':['kaji'],'EnemyLevel':1},{'LevelName':'Two','Enemies':['nova','kaji'],'EnemyLevel':3}," +
        "{'LevelName':'Three','Enemies':['ember'],'EnemyLevel':5}]," +
        "'SwdLevels':[{'LevelName':'Far','Enemies':['nova'],'EnemyLevel':2}],'BossesLevels':[]," +
        "'EmberFall':1,'StarWarden':0,'Bosses':0}");

    [Fact]
    public void Levels_are_indexed_by_position_and_carry_their_world()
    {
        Assert.Equal([(0, "One", "EmberFall"), (1, "Two", "EmberFall"), (2, "Three", "EmberFall")],
            Levels.GetEmbLevels().Select(l => (l.LevelIndex, l.LevelName, l.LevelWorld)));
        Assert.Equal(["nova", "kaji"], Levels.GetEmbLevels()[1].Enemies);
        Assert.Equal(("StarWarden", 2), (Levels.GetSwdLevels()[0].LevelWorld, Levels.GetSwdLevels()[0].EnemyLevel));
        Assert.Empty(Levels.GetBossesLevels());
        Assert.Equal((1, 0, 0), (Levels.GetMaxUnlockedLevel("EmberFall"), Levels.GetMaxUnlockedLevel("StarWarden"), Levels.GetMaxUnlockedLevel("Bosses")));
    }

    /// <summary>
    /// Past the last index the result is null, while an unknown world still has to give a non-null
    /// name.
    /// </summary>
    [Theory]
    [InlineData("EmberFall", 0, "Two")]
    [InlineData("EmberFall", 1, "Three")]
    [InlineData("EmberFall", 2, null)]
    [InlineData("StarWarden", 0, null)]
    [InlineData("Nowhere", 0, "")]
    public void The_next_level_follows_in_its_world(string world, int current, string? expectedName) =>
        Assert.Equal(expectedName, Levels.GetNextLevel(world, current)?.LevelName);

    /// <summary>
    /// Row one: 1 equals the maximum and index 2 exists, so it rises. Row two: 0 is below the
    /// maximum. Row three: 0 is the maximum but also the last level.
    /// </summary>
    [Theory]
    [InlineData(1, "EmberFall", true)]
    [InlineData(0, "EmberFall", false)]
    [InlineData(0, "StarWarden", false)]
    [InlineData(0, "Nowhere", false)]
    public void The_maximum_rises_only_from_the_maximum_and_never_past_the_last_level(int current, string world, bool expected) =>
        Assert.Equal(expected, Levels.HasToIncreaseMaxUnlockedLevel(current, world));

    [Fact]
    public void Increasing_the_maximum_touches_only_known_worlds()
    {
        // EmberFall has no key here and reads as 0. Bosses goes from 4 to 5 with an empty level
        // list, so the increase itself does not check the level count.
        var levels = Load("{'EmbLevels':[],'SwdLevels':[],'BossesLevels':[],'Bosses':4}");
        levels.IncreaseMaxUnlockedLevel("Bosses");
        levels.IncreaseMaxUnlockedLevel("Nowhere");
        Assert.Equal((0, 5, 0), (levels.GetMaxUnlockedLevel("EmberFall"), levels.GetMaxUnlockedLevel("Bosses"), levels.GetMaxUnlockedLevel("Nowhere")));
        Assert.Equal(0, levels.GetLevelsCount("Nowhere"));
    }

    [Theory]
    [InlineData("{'SwdLevels':[],'BossesLevels':[]}", "EmbLevels")]
    [InlineData("{'EmbLevels':5,'SwdLevels':[],'BossesLevels':[]}", "EmbLevels")]
    [InlineData("{'EmbLevels':[{'LevelName':'One','Enemies':'kaji','EnemyLevel':1}],'SwdLevels':[],'BossesLevels':[]}", "EmbLevels")]
    [InlineData("{'EmbLevels':[],'SwdLevels':[],'BossesLevels':[],'EmberFall':'many'}", "")]
    public void Unreadable_levels_fail_with_the_reason(string result, string mentioned)
    {
        // The third row breaks Enemies inside a level, yet the message must name the enclosing
        // list.
        var failure = Assert.ThrowsAny<Exception>(() => Load(result));
        Assert.Contains(mentioned, failure.Message);
    }
}
