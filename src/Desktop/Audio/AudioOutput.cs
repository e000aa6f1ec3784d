using Raylib_cs;

namespace Inkbrawl.Desktop.Audio;

/// <summary>
/// Sends a float sample stream to the sound device, pulled on the main thread once per frame so the
/// mixer never runs concurrently with the game. Without a sound device it stays silent and does nothing.
/// </summary>
public sealed class AudioOutput : IDisposable
{
    // About 46 ms per half at 44.1 kHz: enough to ride over a frame that takes three times too long.
    const int FramesPerBuffer = 2048;

    readonly AudioStream stream;
    readonly int channels;
    readonly float[] buffer;
    readonly Action<Span<float>> fill;

    AudioOutput(AudioStream stream, int channels, Action<Span<float>> fill)
    {
        this.stream = stream;
        this.channels = channels;
        this.fill = fill;
        buffer = new float[FramesPerBuffer * channels];
    }

    /// <summary>Opens the device; returns null (after one warning) when there is none.</summary>
    public static AudioOutput? Open(int sampleRate, int channels, Action<Span<float>> fill, Action<string> warn)
    {
        // Raylib reports the missing device itself at warning level; keep the console to our one line.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            warn("no sound device is available; the game runs silently");
            return null;
        }
        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        var stream = Raylib.LoadAudioStream((uint)sampleRate, 32, (uint)channels);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Raylib.CloseAudioDevice();
            warn("the sound device refused a float stream; the game runs silently");
            return null;
        }
        var output = new AudioOutput(stream, channels, fill);
        output.Pump();
        Raylib.PlayAudioStream(stream);
        return output;
    }

    /// <summary>Refills every buffer the device has finished playing.</summary>
    public unsafe void Pump()
    {
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            Array.Clear(buffer);
            fill(buffer);
            fixed (float* samples = buffer)
                Raylib.UpdateAudioStream(stream, samples, buffer.Length / channels);
        }
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
