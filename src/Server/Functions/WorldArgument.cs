/*
 * Turns the world and index arguments of a call into a level definition, taking the index range
 * from the content.
 */
using Inkbrawl.Server.Content;
using Inkbrawl.Server.Content.Model;
using Inkbrawl.Server.Protocol;

namespace Inkbrawl.Server.Functions;

/// <summary>The "LevelWorld" and "LevelIndex" pair, checked against the levels of the content.</summary>
public static class WorldArgument
{
    public static LevelDefinition Read(ArgumentReader args, TitleContent content)
    {
        var world = args.RequiredOneOf(FunctionArgumentKeys.LevelWorld, WireKeys.LevelWorld.All);
        var count = world.Length > 0 ? content.LevelsOf(world).Count : int.MaxValue;
        // A world of 10 levels allows 0 to 9; Math.Max keeps the upper bound from becoming -1 when
        // there are none.
        var index = args.RequiredInt(FunctionArgumentKeys.LevelIndex, 0, Math.Max(0, count - 1));
        return content.FindLevel(world, index)!;
    }
}
