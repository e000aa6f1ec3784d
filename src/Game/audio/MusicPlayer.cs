/*
 * Keeps a playlist running by polling: Play only draws a starting index and sets flags, and Update
 * starts a track whenever the player is on, not paused and its source is idle. SetPlaylist stops
 * playback, so Play must follow it. Fades run as a routine that writes the same source volume as
 * SetVolume, so both cancel a running fade before they begin. The static members forward to the
 * singleton instance.
 */
using System.Collections;
using Inkbrawl.Engine;
using Inkbrawl.Framework.Singleton;

namespace Inkbrawl.Audio;

/// <summary>
/// Plays a playlist track after track, starting from a random track and wrapping round without end,
/// with pause, volume, output group and timed fades.
/// </summary>
public sealed class MusicPlayer : Singleton<MusicPlayer>
{
    private AudioSource m_AudioSource = null!;
    private MusicPlaylist? m_Playlist;
    /// <summary>
    /// Index of the track Update starts next, not of the one sounding; -1 until Play draws one.
    /// </summary>
    private int m_NextIndex = -1;
    private bool m_Playing;
    private bool m_Paused;
    private Routine? m_FadeRoutine;

    /// <summary>Draws the first track; tests replace it to fix the draw.</summary>
    public Func<int, int> randomIndex = Random.Shared.Next;

    public float volume => m_AudioSource.Volume;
    public bool isPlaying => m_Playing;

    /// <summary>
    /// Without an instance these calls do nothing, and the volume and playing queries give 0 and
    /// false.
    /// </summary>
    public static void InitializeMain() => Instance?.Initialize();
    public static void SetChannelMain(AudioMixerGroup? i_Group) => Instance?.SetChannel(i_Group);
    public static void SetPlaylistMain(MusicPlaylist? i_Playlist) => Instance?.SetPlaylist(i_Playlist);
    public static void SetVolumeMain(float i_Volume) => Instance?.SetVolume(i_Volume);
    public static float volumeMain => Instance?.volume ?? 0f;
    public static void PlayMain() => Instance?.Play();
    public static void StopMain() => Instance?.Stop();
    public static void PauseMain() => Instance?.Pause();
    public static void UnPauseMain() => Instance?.UnPause();
    public static void FadeToMain(float i_TargetVolume, float i_FadeTime, Action? i_Callback = null) =>
        Instance?.FadeTo(i_TargetVolume, i_FadeTime, i_Callback);
    public static bool isPlayingMain => Instance?.isPlaying ?? false;

    protected override void Awake()
    {
        m_AudioSource = SceneObject.GetOrAddComponent<AudioSource>();
        // An existing source may already be sounding, while the flags start out as stopped.
        m_AudioSource.Stop();
    }

    /// <summary>Creation is all the set-up the player needs.</summary>
    public void Initialize()
    {
    }

    public void SetChannel(AudioMixerGroup? i_Group) => m_AudioSource.OutputGroup = i_Group;

    public void SetPlaylist(MusicPlaylist? i_Playlist)
    {
        Stop();
        m_Playlist = i_Playlist;
        m_NextIndex = -1;
        m_AudioSource.Clip = null;
        // A single track loops in the source itself, so Update need not restart it; a null
        // playlist gives false.
        m_AudioSource.Loop = i_Playlist?.tracksCount == 1;
    }

    public void SetVolume(float i_Volume)
    {
        StopFade();
        m_AudioSource.Volume = Math.Clamp(i_Volume, 0f, 1f);
    }

    public void Play()
    {
        // Only a start from stopped draws a track; calling Play again while on keeps the position
        // in the playlist.
        if (!m_Playing && m_Playlist is { tracksCount: > 0 })
        {
            m_NextIndex = randomIndex(m_Playlist.tracksCount);
        }
        m_Playing = true;
        m_Paused = false;
    }

    public void Stop()
    {
        m_AudioSource.Stop();
        m_Playing = false;
        m_Paused = false;
    }

    public void Pause()
    {
        m_AudioSource.Pause();
        m_Paused = true;
    }

    public void UnPause()
    {
        m_AudioSource.UnPause();
        m_Paused = false;
    }

    /// <summary>Fades the volume to the target over <paramref name="i_FadeTime"/> seconds, replacing a running fade.</summary>
    public void FadeTo(float i_TargetVolume, float i_FadeTime, Action? i_Callback = null)
    {
        StopFade();
        m_FadeRoutine = StartRoutine(Fade(i_TargetVolume, i_FadeTime, i_Callback));
    }

    protected override void Update()
    {
        // The pause flag keeps a paused source from being taken for a finished track.
        if (!m_Playing || m_Paused || m_AudioSource.IsPlaying || m_Playlist is null) return;
        AudioClip? track = m_Playlist.GetTrack(m_NextIndex);
        if (track is null) return;
        m_AudioSource.Clip = track;
        m_AudioSource.Play();
        // Wraps after the last track: with three tracks, index 2 is followed by 0.
        m_NextIndex = (m_NextIndex + 1) % m_Playlist.tracksCount;
    }

    private IEnumerator Fade(float i_TargetVolume, float i_FadeTime, Action? i_Callback)
    {
        // A paused source has to resume first, or the fade up would go unheard.
        if (i_TargetVolume > 0 && m_Paused) UnPause();
        float startVolume = m_AudioSource.Volume;
        // Fading from 1 to 0 over 2 s gives 0.75 at 0.5 s. With a time of zero or less the body is
        // skipped, so nothing divides by zero and the target is set at once.
        for (float timer = 0; timer < i_FadeTime; timer += Time.DeltaTime)
        {
            m_AudioSource.Volume = Math.Clamp(startVolume + (i_TargetVolume - startVolume) * Math.Clamp(timer / i_FadeTime, 0f, 1f), 0f, 1f);
            yield return null;
        }
        m_AudioSource.Volume = Math.Clamp(i_TargetVolume, 0f, 1f);
        if (i_TargetVolume == 0 && !m_Paused) Pause();
        // Cleared before the callback, so that a fade the callback starts keeps its own handle.
        m_FadeRoutine = null;
        i_Callback?.Invoke();
    }

    private void StopFade()
    {
        StopRoutine(m_FadeRoutine);
        m_FadeRoutine = null;
    }
}
