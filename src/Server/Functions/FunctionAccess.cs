namespace Inkbrawl.Server.Functions;

public enum FunctionAccess
{
    /// <summary>Only reads: runs on a snapshot, takes no lock.</summary>
    Reads,

    /// <summary>Runs in a write transaction that locks the player's row.</summary>
    Writes,

    /// <summary>Writes only when the player's row says something is due (a new day, a prize to draw); otherwise reads.</summary>
    WritesWhenDue,

    /// <summary>Answers from the title's content alone: no transaction, no player row.</summary>
    ContentOnly,
}
