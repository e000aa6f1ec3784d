namespace Inkbrawl.Desktop.Audio;

/// <summary>
/// Keeps what the sound device plays in a WAV file. The device's thread only copies into a ring and never waits or
/// allocates; a thread of the recorder's own empties the ring into the file.
/// </summary>
public sealed class MixRecorder : IDisposable
{
    // Two seconds of stereo at the device rate: far more than the writer ever falls behind.
    readonly float[] ring;
    readonly WavWriter writer;
    readonly Thread drain;
    readonly ManualResetEventSlim stop = new();
    long written;
    long read;
    long dropped;

    public MixRecorder(string path, int sampleRate)
    {
        writer = new WavWriter(path, sampleRate);
        ring = new float[sampleRate * 2 * 2];
        drain = new Thread(Drain) { IsBackground = true, Name = "Inkbrawl WAV recorder" };
        drain.Start();
    }


    /// <summary>Samples the writer could not keep up with and that are missing from the file.</summary>
    public long DroppedSamples => Interlocked.Read(ref dropped);

    /// <summary>Seconds in the file once the recorder is disposed.</summary>
    public double Seconds => writer.Seconds;

    /// <summary>Audio thread: appends a mixed buffer; drops it whole when the ring is full.</summary>
    public void Capture(ReadOnlySpan<float> interleavedStereo)
    {
        var head = Volatile.Read(ref written);
        if (head + interleavedStereo.Length - Volatile.Read(ref read) > ring.Length)
        {
            Interlocked.Add(ref dropped, interleavedStereo.Length);
            return;
        }
        for (var i = 0; i < interleavedStereo.Length; i++)
            ring[(head + i) % ring.Length] = interleavedStereo[i];
        Volatile.Write(ref written, head + interleavedStereo.Length);
    }

    public void Dispose()
    {
        stop.Set();
        drain.Join();
        Flush();
        writer.Dispose();
        stop.Dispose();
    }

    void Drain()
    {
        while (!stop.Wait(20))
            Flush();
    }

    void Flush()
    {
        var tail = Volatile.Read(ref read);
        var head = Volatile.Read(ref written);
        while (tail < head)
        {
            var start = (int)(tail % ring.Length);
            var count = (int)Math.Min(head - tail, ring.Length - start);
            writer.Write(ring.AsSpan(start, count));
            tail += count;
            Volatile.Write(ref read, tail);
        }
    }
}
