namespace Inkbrawl.Engine;

/// <summary>Mixes every playing audio source through its group into one stereo float stream.</summary>
/// <remarks>
/// The host pulls the mix with <see cref="Read"/> from its audio thread; from the first read on, playback advances with
/// the samples read. Until then (headless, or without a sound device) playback advances with game time each tick, so a
/// source's <see cref="AudioSource.IsPlaying"/> and <see cref="AudioSource.PlaybackTime"/> behave the same in tests.
/// Snapshot fades always run in real time on the main thread.
/// </remarks>
public sealed class AudioMixer
{
    private readonly object gate = new();
    private readonly List<Voice> playing = new();
    private readonly Stack<Voice> spare = new();
    private readonly List<AudioMixerGroup> groups = new();
    private readonly Dictionary<AudioMixerGroup, (float From, float To)> fade = new();
    private float fadeLength;
    private float fadeElapsed;

    /// <summary>Creates a mixer with its master group.</summary>
    public AudioMixer()
    {
        Master = new AudioMixerGroup("Master", null);
        groups.Add(Master);
    }

    /// <summary>The group everything ends in.</summary>
    public AudioMixerGroup Master { get; }
    /// <summary>Every group, the master first.</summary>
    public IReadOnlyList<AudioMixerGroup> Groups => groups;
    /// <summary>The snapshot last transitioned to, or null.</summary>
    public AudioMixerSnapshot? CurrentSnapshot { get; private set; }
    /// <summary>Whether the host has started pulling the mix.</summary>
    public bool IsHostDriven { get; private set; }

    /// <summary>Number of sounds currently playing (one-shots counted singly).</summary>
    public int PlayingCount
    {
        get { lock (gate) return playing.Count; }
    }

    /// <summary>Creates a group under a parent (the master when null).</summary>
    public AudioMixerGroup CreateGroup(string name, AudioMixerGroup? parent = null)
    {
        var group = new AudioMixerGroup(name, parent ?? Master);
        groups.Add(group);
        return group;
    }

    /// <summary>The first group with the name, or null.</summary>
    public AudioMixerGroup? FindGroup(string name) => groups.Find(g => g.Name == name);

    /// <summary>Creates a snapshot of this mixer.</summary>
    public AudioMixerSnapshot CreateSnapshot(string name) => new(this, name);

    /// <summary>Fades the snapshot's groups from their current volumes to its targets over real seconds.</summary>
    public void TransitionTo(AudioMixerSnapshot snapshot, float seconds)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        if (snapshot.Mixer != this) throw new ArgumentException("The snapshot belongs to another mixer.", nameof(snapshot));
        CurrentSnapshot = snapshot;
        fade.Clear();
        foreach (var (group, target) in snapshot.Volumes) fade[group] = (group.Volume, target);
        fadeLength = Math.Max(0f, seconds);
        fadeElapsed = 0f;
        Fade(0f);
    }

    /// <summary>Host, audio thread: fills an interleaved stereo buffer with the mix at the given rate; allocates nothing.</summary>
    public void Read(Span<float> interleavedStereo, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        interleavedStereo.Clear();
        var frames = interleavedStereo.Length / 2;
        lock (gate)
        {
            IsHostDriven = true;
            for (var i = playing.Count - 1; i >= 0; i--)
            {
                var voice = playing[i];
                if (voice.Paused) continue;
                if (!MixVoice(voice, interleavedStereo, frames, sampleRate)) End(i);
            }
        }
        for (var i = 0; i < frames * 2; i++) interleavedStereo[i] = Math.Clamp(interleavedStereo[i], -1f, 1f);
    }

    internal void Tick(float gameSeconds, float realSeconds)
    {
        if (fade.Count > 0) Fade(realSeconds);
        if (IsHostDriven || gameSeconds <= 0f) return;
        lock (gate)
        {
            for (var i = playing.Count - 1; i >= 0; i--)
            {
                var voice = playing[i];
                if (voice.Paused) continue;
                var pitch = Math.Max(0f, voice.Owner!.Pitch);
                if (!voice.Advance(gameSeconds * voice.Clip!.SampleRate * pitch)) End(i);
            }
        }
    }

    internal void Start(Voice voice, AudioClip clip)
    {
        lock (gate)
        {
            voice.Clip = clip;
            voice.Position = 0;
            voice.Paused = false;
            if (!voice.Active) playing.Add(voice);
            voice.Active = true;
        }
    }

    internal void StartOneShot(AudioSource owner, AudioClip clip, float volumeScale)
    {
        lock (gate)
        {
            var voice = spare.Count > 0 ? spare.Pop() : new Voice();
            voice.Owner = owner;
            voice.OneShot = true;
            voice.VolumeScale = volumeScale;
            voice.Clip = clip;
            voice.Position = 0;
            voice.Paused = false;
            voice.Active = true;
            playing.Add(voice);
        }
    }

    internal void SetPaused(AudioSource owner, bool paused)
    {
        lock (gate)
            foreach (var voice in playing)
                if (voice.Owner == owner) voice.Paused = paused;
    }

    internal void StopAll(AudioSource owner)
    {
        lock (gate)
            for (var i = playing.Count - 1; i >= 0; i--)
                if (playing[i].Owner == owner) End(i);
    }

    internal double PositionOf(Voice voice)
    {
        lock (gate) return voice.Position;
    }

    internal void Seek(Voice voice, double frames)
    {
        lock (gate) voice.Position = frames;
    }

    internal bool IsPlaying(Voice voice)
    {
        lock (gate) return voice.Active && !voice.Paused;
    }

    internal bool IsPaused(Voice voice)
    {
        lock (gate) return voice.Active && voice.Paused;
    }

    // Removes a playing voice without shifting the list; spent one-shots go back to the spare stack.
    private void End(int index)
    {
        var voice = playing[index];
        voice.Active = false;
        voice.Paused = false;
        playing[index] = playing[^1];
        playing.RemoveAt(playing.Count - 1);
        if (!voice.OneShot) return;
        voice.Owner = null;
        voice.Clip = null;
        spare.Push(voice);
    }

    private bool MixVoice(Voice voice, Span<float> output, int frames, int sampleRate)
    {
        var owner = voice.Owner!;
        var clip = voice.Clip!;
        // A clip still being written keeps its place in time but is not heard.
        var gain = clip.Ready ? owner.MixVolume * voice.VolumeScale * (owner.OutputGroup ?? Master).EffectiveVolume : 0f;
        // A balance, not a constant-power law: a centred source keeps its full level in both speakers.
        var pan = owner.MixPan;
        var leftGain = gain * Math.Min(1f, 1f - pan);
        var rightGain = gain * Math.Min(1f, 1f + pan);
        var step = (double)clip.SampleRate / sampleRate * Math.Max(0f, owner.Pitch);
        var samples = clip.Samples;
        var stereo = clip.Channels == 2;
        for (var f = 0; f < frames; f++)
        {
            var index = (int)voice.Position;
            var frac = (float)(voice.Position - index);
            var next = index + 1 < clip.Frames ? index + 1 : voice.Loops ? 0 : index;
            float left, right;
            if (stereo)
            {
                left = samples[index * 2] + (samples[next * 2] - samples[index * 2]) * frac;
                right = samples[index * 2 + 1] + (samples[next * 2 + 1] - samples[index * 2 + 1]) * frac;
            }
            else
            {
                left = right = samples[index] + (samples[next] - samples[index]) * frac;
            }
            output[f * 2] += left * leftGain;
            output[f * 2 + 1] += right * rightGain;
            if (!voice.Advance(step)) return false;
        }
        return true;
    }

    private void Fade(float realSeconds)
    {
        fadeElapsed += realSeconds;
        var t = fadeLength <= 0f ? 1f : Math.Min(1f, fadeElapsed / fadeLength);
        foreach (var (group, (from, to)) in fade) group.Volume = from + (to - from) * t;
        if (t >= 1f) fade.Clear();
    }
}
