using Inkbrawl.Backend;

namespace Inkbrawl.Match.Record;

/// <summary>What every match has: its game type and its status.</summary>
public class Match
{
    protected CustomEnums.GameType type;
    protected CustomEnums.GameStatus status;

    public CustomEnums.GameType GetGameType() => type;
}
