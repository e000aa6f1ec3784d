using System.Diagnostics;
using Inkbrawl.Engine;

namespace Inkbrawl.Desktop.Audio;

/// <summary>
/// Stands in for a sound device that is not there (under Xvfb, in CI) when a recording is asked for: a thread pulls
/// the mix at the pace a device would, so the recording holds what a player would have heard.
/// </summary>
sealed class SilentDevice : IDisposable
{
    readonly AudioMixer mixer;
    readonly MixRecorder recorder;
    readonly int sampleRate;
    readonly Thread thread;
    readonly ManualResetEventSlim stop = new();

    public SilentDevice(AudioMixer mixer, MixRecorder recorder, int sampleRate)
    {
        this.mixer = mixer;
        this.recorder = recorder;
        this.sampleRate = sampleRate;
        thread = new Thread(Pull) { IsBackground = true, Name = "Inkbrawl silent sound device" };
        thread.Start();
    }

    public void Dispose()
    {
        stop.Set();
        thread.Join();
        stop.Dispose();
    }

    void Pull()
    {
        var buffer = new float[sampleRate / 10 * 2];
        var clock = Stopwatch.StartNew();
        long framesDone = 0;
        while (!stop.Wait(10))
        {
            var due = (long)(clock.Elapsed.TotalSeconds * sampleRate) - framesDone;
            while (due > 0)
            {
                var frames = (int)Math.Min(due, buffer.Length / 2);
                var span = buffer.AsSpan(0, frames * 2);
                mixer.Read(span, sampleRate);
                recorder.Capture(span);
                framesDone += frames;
                due -= frames;
            }
        }
    }
}
