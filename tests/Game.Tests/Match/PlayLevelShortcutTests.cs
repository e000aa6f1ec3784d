/*
 * Checks that PlayLevelShortcut.Parse turns "world:number" into the world's own spelling and a
 * zero-based index, ignoring case and outer spaces, and returns null for malformed options.
 */
using Inkbrawl.Match.Controller;

namespace Inkbrawl.Game.Tests.Match;

public class PlayLevelShortcutTests
{
    [Theory]
    [InlineData("EmberFall:1", "EmberFall", 0)]
    [InlineData("starwarden:20", "StarWarden", 19)]
    [InlineData(" Bosses : 3 ", "Bosses", 2)]
    [InlineData("EmberFall:0", null, 0)]
    [InlineData("EmberFall:-1", null, 0)]
    [InlineData("EmberFall", null, 0)]
    [InlineData("Moon:1", null, 0)]
    [InlineData("EmberFall:1:2", null, 0)]
    [InlineData("", null, 0)]
    public void The_option_names_a_world_and_a_level_number_from_one(string option, string? world, int levelIndex)
    {
        var parsed = PlayLevelShortcut.Parse(option);
        Assert.Equal(world, parsed?.World);
        // Rejected options have no index to compare; their 0 is filler.
        if (world is not null)
            Assert.Equal(levelIndex, parsed!.Value.LevelIndex);
    }
}
