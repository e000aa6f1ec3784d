using Inkbrawl.Engine;

namespace Inkbrawl.Framework;

/// <summary>
/// The engine the framework's process-wide services live in. Binding a new engine forgets every service of the previous
/// one, so a fresh start (a new run, the next test) never sees another run's instances.
/// </summary>
public static class ActiveEngine
{
    private static readonly List<Action> s_Resets = [];

    public static GameEngine? Current { get; private set; }

    public static void Bind(GameEngine? i_Engine)
    {
        Current = i_Engine;
        Action[] resets;
        lock (s_Resets)
        {
            resets = [.. s_Resets];
        }

        foreach (Action reset in resets)
        {
            reset();
        }
    }

    /// <summary>Registers process-wide state to clear whenever another engine is bound.</summary>
    public static void RegisterReset(Action i_Reset)
    {
        lock (s_Resets)
        {
            s_Resets.Add(i_Reset);
        }
    }
}
