using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Inkbrawl.Engine;
using Raylib_cs;

namespace Inkbrawl.Desktop.Audio;

/// <summary>
/// Plays the engine's mix on the sound device: the device's audio thread pulls stereo floats straight from the
/// mixer, which locks and allocates nothing. Without a sound device there is no output and the game runs silently.
/// When asked, what is mixed is also written to a WAV file, with or without a device.
/// </summary>
public sealed class AudioOutput : IDisposable
{
    const int SampleRate = 48_000;
    const int Channels = 2;
    // About 21 ms per device buffer: short enough for taps to feel immediate.
    const int FramesPerBuffer = 1024;

    // The device callback is a static native entry point; one output exists per process.
    static AudioMixer? sharedMixer;
    static MixRecorder? sharedRecorder;

    readonly AudioStream? stream;
    readonly MixRecorder? recorder;
    readonly SilentDevice? silent;

    AudioOutput(AudioStream? stream, MixRecorder? recorder, SilentDevice? silent)
    {
        this.stream = stream;
        this.recorder = recorder;
        this.silent = silent;
    }

    /// <summary>Opens the device, recording to <paramref name="recordFile"/> when given; null (after one warning) when there is no device and no recording.</summary>
    public static AudioOutput? Open(AudioMixer mixer, Action<string> warn, string? recordFile = null)
    {
        var recorder = recordFile is null ? null : new MixRecorder(recordFile, SampleRate);
        var device = OpenDevice(mixer, recorder, warn);
        if (device is { } stream)
            return new AudioOutput(stream, recorder, null);
        if (recorder is null)
            return null;
        warn($"recording the mix to {recordFile} without a sound device");
        return new AudioOutput(null, recorder, new SilentDevice(mixer, recorder, SampleRate));
    }

    static unsafe AudioStream? OpenDevice(AudioMixer mixer, MixRecorder? recorder, Action<string> warn)
    {
        // Raylib and the sound libraries report a missing device at length; keep the console to our one line.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        NativeErrorOutput.Silence(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            warn("no sound device is available; the game runs silently");
            return null;
        }
        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        var stream = Raylib.LoadAudioStream(SampleRate, 32, Channels);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Raylib.CloseAudioDevice();
            warn("the sound device refused a float stream; the game runs silently");
            return null;
        }
        sharedMixer = mixer;
        sharedRecorder = recorder;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        return stream;
    }

    public void Dispose()
    {
        if (stream is { } device)
        {
            Raylib.StopAudioStream(device);
            Raylib.UnloadAudioStream(device);
            Raylib.CloseAudioDevice();
        }
        silent?.Dispose();
        sharedMixer = null;
        sharedRecorder = null;
        recorder?.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static unsafe void Fill(void* buffer, uint frames)
    {
        var samples = new Span<float>(buffer, (int)frames * Channels);
        try
        {
            if (sharedMixer is { } mixer)
                mixer.Read(samples, SampleRate);
            else
                samples.Clear();
            sharedRecorder?.Capture(samples);
        }
        catch (Exception)
        {
            // An exception must never unwind into the native audio thread; a silent buffer is the safe answer.
            samples.Clear();
        }
    }
}
