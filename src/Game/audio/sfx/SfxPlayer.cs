/*
 * Plays short sounds through a fixed set of reusable sources, each held between calls in one of
 * two collections: the idle stack or the active list. Awake fills the stack, and the Play
 * overloads funnel into the six-argument one, which takes a source, configures it, lists it as
 * active and starts it. Update later finds the sources that have stopped, resets them and pushes
 * them back. The static PlayMain forms forward to the singleton and do nothing when it is null.
 */
using System.Numerics;
using Inkbrawl.Engine;
using Inkbrawl.Framework.Singleton;

namespace Inkbrawl.Audio.Sfx;

#pragma warning disable IDE1006 // maxAudioSources and activatedInstances are the design's names

/// <summary>
/// Fire-and-forget sound effects from a fixed m_Pool of sources made once at start, so playing one allocates nothing
/// and creates no object. When every source is busy further effects are dropped until one finishes.
/// </summary>
public sealed class SfxPlayer : Singleton<SfxPlayer>
{
    /// <summary>
    /// Awake creates exactly this many sources, so idleSourceCount plus playingCount stays 128
    /// afterwards and neither collection outgrows its starting capacity.
    /// </summary>
    public const int maxAudioSources = 128;

    // Taken from and returned to the back only: the source freed last is reused first.
    private readonly Stack<AudioSource> m_Pool = new(maxAudioSources);
    private readonly List<AudioSource> activatedInstances = new(maxAudioSources);

    public int idleSourceCount => m_Pool.Count;
    public int playingCount => activatedInstances.Count;

    public static void InitializeMain() => Instance?.Initialize();
    public static void PlayMain(AudioClip? i_AudioClip) => Instance?.Play(i_AudioClip);
    public static void PlayMain(AudioClip? i_AudioClip, AudioMixerGroup? i_Group) => Instance?.Play(i_AudioClip, i_Group);
    public static void PlayMain(AudioClip? i_AudioClip, AudioMixerGroup? i_Group, float i_Volume) => Instance?.Play(i_AudioClip, i_Group, i_Volume);
    public static void PlayMain(AudioClip? i_AudioClip, AudioMixerGroup? i_Group, float i_Volume, float i_Pitch) =>
        Instance?.Play(i_AudioClip, i_Group, i_Volume, i_Pitch);
    public static void PlayMain(AudioClip? i_AudioClip, AudioMixerGroup? i_Group, float i_Volume, float i_Pitch, Vector2 i_Position, float i_Rotation) =>
        Instance?.Play(i_AudioClip, i_Group, i_Volume, i_Pitch, i_Position, i_Rotation);
    public static void PlayMain(SfxDescriptor? i_Sfx) => Instance?.Play(i_Sfx);

    protected override void Awake()
    {
        for (int i = 0; i < maxAudioSources; i++)
        {
            SceneObject holder = SceneObject.CreateChild("SfxEffect");
            AudioSource source = holder.AddComponent<AudioSource>();
            source.Loop = false;
            source.PlayOnAwake = false;
            // An effect is heard from where it happens on the screen.
            source.PanFollowsPosition = true;
            holder.SetActive(false);
            m_Pool.Push(source);
        }
        SceneObject.DontDestroyOnLoad();
    }

    /// <summary>Creation is all the set-up the player needs.</summary>
    public void Initialize()
    {
    }

    public void Play(AudioClip? i_AudioClip) => Play(i_AudioClip, null, 1f, 1f, Vector2.Zero, 0f);

    public void Play(AudioClip? i_AudioClip, AudioMixerGroup? i_Group) => Play(i_AudioClip, i_Group, 1f, 1f, Vector2.Zero, 0f);

    public void Play(AudioClip? i_AudioClip, AudioMixerGroup? i_Group, float i_Volume) => Play(i_AudioClip, i_Group, i_Volume, 1f, Vector2.Zero, 0f);

    public void Play(AudioClip? i_AudioClip, AudioMixerGroup? i_Group, float i_Volume, float i_Pitch) =>
        Play(i_AudioClip, i_Group, i_Volume, i_Pitch, Vector2.Zero, 0f);

    /// <summary>
    /// A null descriptor, or one without a clip, plays nothing. The descriptor clamps its volume,
    /// so an m_Volume of 1.5 arrives as 1, whereas a volume given directly to the other overloads
    /// is passed on unchanged.
    /// </summary>
    public void Play(SfxDescriptor? i_Sfx)
    {
        if (i_Sfx?.audioClip is not { } clip)
        {
            return;
        }

        Play(clip, i_Sfx.audioMixerGroup, i_Sfx.volume);
    }

    public void Play(AudioClip? i_AudioClip, AudioMixerGroup? i_Group, float i_Volume, float i_Pitch, Vector2 i_Position, float i_Rotation)
    {
        // Both checks come before Pop, which throws on an empty stack; a null clip therefore takes
        // no source out of the pool.
        if (i_AudioClip is null || m_Pool.Count == 0)
        {
            return;
        }

        AudioSource source = m_Pool.Pop();
        source.SceneObject.SetActive(true);
        source.Transform.Position = i_Position;
        source.Transform.LocalRotation = i_Rotation;
        source.OutputGroup = i_Group;
        source.Clip = i_AudioClip;
        source.Volume = i_Volume;
        source.Pitch = i_Pitch;
        // Update searches this list alone, so a source left out of it would not return to the
        // pool.
        activatedInstances.Add(source);
        source.Play();
    }

    protected override void Update()
    {
        // Runs backwards because RemoveAt moves later entries down one place: removing index 1 of
        // 3 puts the last entry, already checked, at index 1, and the loop goes on with 0.
        for (int i = activatedInstances.Count - 1; i >= 0; i--)
        {
            AudioSource source = activatedInstances[i];
            if (source.IsPlaying)
            {
                continue;
            }

            source.Stop();
            activatedInstances.RemoveAt(i);
            // Pitch keeps its last value here, since the next Play sets it along with the values
            // reset below.
            source.Volume = 0f;
            source.Clip = null;
            source.OutputGroup = null;
            source.Transform.Position = Vector2.Zero;
            source.Transform.LocalRotation = 0f;
            source.SceneObject.SetActive(false);
            m_Pool.Push(source);
        }
    }
}
