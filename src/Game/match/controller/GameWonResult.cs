using System.Text.Json;

namespace Inkbrawl;

/// <summary>What "gameWon" paid: coins, experience and, after a level-up, the hero's new stats.</summary>
public sealed record GameWonResult(int GainedCoins, int GainedExp, bool HasLeveledUp, Stats? Stats)
{
    public static GameWonResult Read(JsonElement? functionResult)
    {
        var hasLeveledUp = CloudResultReader.GetBool(functionResult, "HasLeveledUp");
        return new GameWonResult(
            CloudResultReader.GetInt(functionResult, "GainedCoins"),
            CloudResultReader.GetInt(functionResult, "GainedExp"),
            hasLeveledUp,
            hasLeveledUp ? CloudResultReader.GetRecord<Stats>(functionResult, "Stats") : null);
    }
}
