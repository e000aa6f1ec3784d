/*
 * Holds a list of managed sources and, in Update, recomputes each one's pitch from its original
 * pitch, the current time scale and its influence. ManagedAudioSource adds itself in OnEnable and
 * removes itself in OnDisable through the static Main methods. Initialize has to run first: until
 * then the list is null, registration returns false without remembering the source, and Update
 * does nothing. The static getters and registration calls answer null, 0 or false when there is no
 * instance.
 */
using Inkbrawl.Framework.Singleton;

namespace Inkbrawl.Audio.Sources;

/// <summary>Keeps the registered managed sources' pitch following the engine's time scale, once per frame, after <see cref="Initialize"/>.</summary>
public sealed class AudioSourceManager : Singleton<AudioSourceManager>
{
    private bool m_Initialized;
    private List<ManagedAudioSource>? m_ManagedAudioSources;

    public bool initialized => m_Initialized;
    public int managedAudioSourceCount => m_ManagedAudioSources?.Count ?? 0;

    public static void InitializeMain() => Instance?.Initialize();
    public static bool initializedMain => Instance?.initialized ?? false;
    public static int managedAudioSourceCountMain => Instance?.managedAudioSourceCount ?? 0;
    public static ManagedAudioSource? GetManagedAudioSourceByIndexMain(int i_Index) => Instance?.GetManagedAudioSourceByIndex(i_Index);
    public static bool IsAudioSourceRegisteredMain(ManagedAudioSource? i_ManagedAudioSource) =>
        Instance?.IsAudioSourceRegistered(i_ManagedAudioSource) ?? false;
    public static bool RegisterAudioSourceMain(ManagedAudioSource? i_ManagedAudioSource) =>
        Instance?.RegisterAudioSource(i_ManagedAudioSource) ?? false;
    public static bool SafeRegisterAudioSourceMain(ManagedAudioSource? i_ManagedAudioSource) =>
        Instance?.SafeRegisterAudioSource(i_ManagedAudioSource) ?? false;
    public static bool UnregisterAudioSourceMain(ManagedAudioSource? i_ManagedAudioSource) =>
        Instance?.UnregisterAudioSource(i_ManagedAudioSource) ?? false;

    /// <summary>
    /// A repeated call returns early, so it cannot replace a list that already holds sources.
    /// </summary>
    public void Initialize()
    {
        if (m_Initialized)
        {
            return;
        }

        m_ManagedAudioSources = [];
        m_Initialized = true;
    }

    public ManagedAudioSource? GetManagedAudioSourceByIndex(int i_Index) =>
        m_ManagedAudioSources is { } list && i_Index >= 0 && i_Index < list.Count ? list[i_Index] : null;

    public bool IsAudioSourceRegistered(ManagedAudioSource? i_ManagedAudioSource) =>
        Accepts(i_ManagedAudioSource) && m_ManagedAudioSources!.Contains(i_ManagedAudioSource!);

    /// <summary>
    /// Makes no check for duplicates: a source added twice is listed twice and needs two
    /// UnregisterAudioSource calls to leave, as Remove takes out one entry. SafeRegisterAudioSource
    /// returns false for the second add instead.
    /// </summary>
    public bool RegisterAudioSource(ManagedAudioSource? i_ManagedAudioSource)
    {
        if (!Accepts(i_ManagedAudioSource))
        {
            return false;
        }

        m_ManagedAudioSources!.Add(i_ManagedAudioSource!);
        return true;
    }

    public bool SafeRegisterAudioSource(ManagedAudioSource? i_ManagedAudioSource) =>
        Accepts(i_ManagedAudioSource) && !m_ManagedAudioSources!.Contains(i_ManagedAudioSource!) && RegisterAudioSource(i_ManagedAudioSource);

    public bool UnregisterAudioSource(ManagedAudioSource? i_ManagedAudioSource) =>
        Accepts(i_ManagedAudioSource) && m_ManagedAudioSources!.Remove(i_ManagedAudioSource!);

    protected override void Update()
    {
        if (!m_Initialized)
        {
            return;
        }

        float timeScale = Time.TimeScale;
        foreach (ManagedAudioSource managed in m_ManagedAudioSources!)
        {
            if (managed.audioSource is { } source)
            {
                // Starts from the original pitch, not the current one, so the change does not
                // build up over frames. With original pitch 1, time scale 0.5 and influence 0.5
                // the result is 1 + (0.5 - 1) * 0.5 = 0.75.
                source.Pitch = TimeScaledPitch.Of(managed.originalPitch, timeScale, managed.timeScaleInfluence);
            }
        }
    }

    /// <summary>
    /// Past this guard both the list and the source are non-null, which the ! operators above rely
    /// on.
    /// </summary>
    private bool Accepts(ManagedAudioSource? i_ManagedAudioSource) =>
        m_Initialized && i_ManagedAudioSource is { audioSource: not null };
}
