using Inkbrawl.Framework.Singleton;

namespace Inkbrawl.Framework.Pause;

public delegate void ApplicationPausedCallback();

public delegate void ApplicationUnpausedCallback(float i_PausedTime);

/// <summary>
/// Freezes game time while the application is in the background and reports how long the pause lasted in wall-clock seconds.
/// </summary>
public sealed class ApplicationPauseManager : Singleton<ApplicationPauseManager>
{
    private bool m_Initialized;
    private bool m_IsApplicationPaused;
    private long m_PausedTick;
    private float m_PausedTimeScale;

    public event ApplicationPausedCallback? onApplicationPausedEvent;

    public event ApplicationUnpausedCallback? onApplicationUnpausedEvent;

    public bool initialized => m_Initialized;

    public bool isApplicationPaused => m_IsApplicationPaused;

    public static bool initializedMain => Instance?.initialized ?? false;

    public static bool isApplicationPausedMain => Instance?.isApplicationPaused ?? false;

    public void Initialize() => m_Initialized = true;

    public void Restart()
    {
        onApplicationPausedEvent = null;
        onApplicationUnpausedEvent = null;
    }

    public void RaiseApplicationPausedEvent() => onApplicationPausedEvent?.Invoke();

    public void RaiseApplicationUnpausedEvent(float i_DeltaTime) => onApplicationUnpausedEvent?.Invoke(i_DeltaTime);

    /// <summary>
    /// A repeated notice in the same direction is ignored: a second pause would save the frozen scale and the game would
    /// never run again, and a return without a pause has no time to restore.
    /// </summary>
    protected override void OnApplicationPause(bool pause)
    {
        if (!m_Initialized || pause == m_IsApplicationPaused)
        {
            return;
        }

        m_IsApplicationPaused = pause;
        DateTimeOffset now = Engine.Platform.WallClock.GetUtcNow();
        if (pause)
        {
            m_PausedTick = now.UtcTicks;
            m_PausedTimeScale = Time.TimeScale;
            Time.TimeScale = 0f;
            RaiseApplicationPausedEvent();
            return;
        }

        Time.TimeScale = m_PausedTimeScale;
        m_PausedTimeScale = 0f;
        float pausedSeconds = (float)TimeSpan.FromTicks(now.UtcTicks - m_PausedTick).TotalSeconds;
        RaiseApplicationUnpausedEvent(pausedSeconds);
    }

    /// <summary>On the desktop, losing the window's focus sends the game to the background as minimising does.</summary>
    protected override void OnApplicationFocus(bool focused) => OnApplicationPause(!focused);

    public static void InitializeMain() => Instance?.Initialize();

    public static void RestartMain() => Instance?.Restart();

    public static void RaiseApplicationPausedEventMain() => Instance?.RaiseApplicationPausedEvent();

    public static void RaiseApplicationUnpausedEventMain(float i_DeltaTime) => Instance?.RaiseApplicationUnpausedEvent(i_DeltaTime);

    public static void OnApplicationPauseMain(bool pause) => Instance?.OnApplicationPause(pause);
}
