namespace Inkbrawl.Engine;

/// <summary>The engine's clock: game time (scaled) and real time, advanced once per tick.</summary>
public sealed class GameClock
{
    private float timeScale = 1f;

    /// <summary>Game seconds of the current frame (real seconds × time scale).</summary>
    public float DeltaTime { get; private set; }
    /// <summary>Real seconds of the current frame, ignoring the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Game seconds since the engine started.</summary>
    public double Time { get; private set; }
    /// <summary>Real seconds since the engine started.</summary>
    public double UnscaledTime { get; private set; }
    /// <summary>Number of completed ticks; 0 during the first tick.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Factor from real to game time; 0 freezes game time. Negative values are refused.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be zero or positive.");
            timeScale = value;
        }
    }

    // Counts ticks begun, so a wait begun between ticks still ends in the very next one.
    internal long TickIndex { get; private set; }

    internal void Advance(double realSeconds)
    {
        TickIndex++;
        UnscaledDeltaTime = (float)realSeconds;
        DeltaTime = (float)(realSeconds * timeScale);
        UnscaledTime += realSeconds;
        Time += realSeconds * timeScale;
    }

    internal void EndFrame() => FrameCount++;
}
