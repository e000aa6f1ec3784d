using Inkbrawl.Engine;
using Inkbrawl.Framework.Singleton;

namespace Inkbrawl.Audio.Mixer;

/// <summary>Queues mixer snapshots by priority and keeps the mixer on the one with the lowest priority value.</summary>
public sealed class AudioMixerManager : Singleton<AudioMixerManager>
{
    /// <summary>A queued snapshot with the time to fade to it.</summary>
    public sealed class AudioMixerSnapshotData(AudioMixerSnapshot i_Snapshot, float i_FadeTime)
    {
        private readonly AudioMixerSnapshot m_Snapshot = i_Snapshot;
        private readonly float m_FadeTime = i_FadeTime;

        public AudioMixerSnapshot snapshot => m_Snapshot;
        public float fadeTime => m_FadeTime;
    }

    private readonly SnapshotQueue<AudioMixerSnapshotData> m_Queue = new();

    public AudioMixerSnapshot? currentSnapshot => m_Queue.TryPeek(out AudioMixerSnapshotData head) ? head.snapshot : null;

    public static void InitializeMain() => Instance?.Initialize();
    public static void SetSnapshotMain(AudioMixerSnapshot? i_Snapshot, float i_FadeTime, double i_Priority) =>
        Instance?.SetSnapshpt(i_Snapshot, i_FadeTime, i_Priority);
    public static void RemoveMain(AudioMixerSnapshot? i_Snapshot) => Instance?.Remove(i_Snapshot);
    public static void ClearMain() => Instance?.Clear();
    public static AudioMixerSnapshot? currentSnapshotMain => Instance?.currentSnapshot;

    /// <summary>Creation is all the set-up the manager needs.</summary>
    public void Initialize()
    {
    }

    public void SetSnapshpt(AudioMixerSnapshot? i_Snapshot, float i_FadeTime, double i_Priority)
    {
        if (i_Snapshot is null)
        {
            return;
        }

        m_Queue.Enqueue(new AudioMixerSnapshotData(i_Snapshot, i_FadeTime), i_Priority);
        UpdateMixer();
    }

    public void Remove(AudioMixerSnapshot? i_Snapshot)
    {
        if (i_Snapshot is not null && m_Queue.RemoveFirst(data => data.snapshot == i_Snapshot))
        {
            UpdateMixer();
        }
    }

    public void Clear()
    {
        m_Queue.Clear();
        UpdateMixer();
    }

    // An emptied queue leaves the mixer where it last went.
    private void UpdateMixer()
    {
        if (m_Queue.TryPeek(out AudioMixerSnapshotData head))
        {
            head.snapshot.TransitionTo(head.fadeTime);
        }
    }
}
