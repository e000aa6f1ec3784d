using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Inkbrawl.Engine;
using Raylib_cs;

namespace Inkbrawl.Desktop.Audio;

/// <summary>
/// Plays the engine's mix on the sound device: the device's audio thread pulls stereo floats straight from the
/// mixer, which locks and allocates nothing. Without a sound device there is no output and the game runs silently.
/// </summary>
public sealed class AudioOutput : IDisposable
{
    const int SampleRate = 48_000;
    const int Channels = 2;
    // About 21 ms per device buffer: short enough for taps to feel immediate.
    const int FramesPerBuffer = 1024;

    // The device callback is a static native entry point; one output exists per process.
    static AudioMixer? s_Mixer;

    readonly AudioStream stream;

    AudioOutput(AudioStream stream) => this.stream = stream;

    /// <summary>Opens the device; returns null (after one warning) when there is none.</summary>
    public static unsafe AudioOutput? Open(AudioMixer mixer, Action<string> warn)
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
        s_Mixer = mixer;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        return new AudioOutput(stream);
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        s_Mixer = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static unsafe void Fill(void* buffer, uint frames)
    {
        var samples = new Span<float>(buffer, (int)frames * Channels);
        try
        {
            if (s_Mixer is { } mixer)
                mixer.Read(samples, SampleRate);
            else
                samples.Clear();
        }
        catch (Exception)
        {
            // An exception must never unwind into the native audio thread; a silent buffer is the safe answer.
            samples.Clear();
        }
    }
}
