/*
 * Turns the JSON result of the server call into a typed record, reading each field by its key
 * through CloudResultReader.
 */
using System.Text.Json;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Client;

namespace Inkbrawl.Match.Controller;

/// <summary>What "gameWon" paid: coins, experience and, after a level-up, the hero's new stats.</summary>
public sealed record GameWonResult(int GainedCoins, int GainedExp, bool HasLeveledUp, Stats? Stats)
{
    public static GameWonResult Read(JsonElement? functionResult)
    {
        // Read first because it decides whether the stats are looked up at all; without a level-up
        // Stats is null, so test HasLeveledUp or null before using it.
        var hasLeveledUp = CloudResultReader.GetBool(functionResult, FunctionResultKeys.HasLeveledUp);
        return new GameWonResult(
            CloudResultReader.GetInt(functionResult, FunctionResultKeys.GainedCoins),
            CloudResultReader.GetInt(functionResult, FunctionResultKeys.GainedExp),
            hasLeveledUp,
            hasLeveledUp ? CloudResultReader.GetRecord<Stats>(functionResult, FunctionResultKeys.Stats) : null);
    }
}
