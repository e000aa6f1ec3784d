namespace Inkbrawl.Desktop.Diagnostics;

/// <summary>Appends one line of frame statistics per interval to a file, flushed at once so a benchmark can read it live.</summary>
public sealed class StatsFile : IDisposable
{
    readonly StreamWriter writer;

    StatsFile(StreamWriter writer) => this.writer = writer;

    public static StatsFile Create(string path)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (directory is not null)
            Directory.CreateDirectory(directory);
        return new StatsFile(new StreamWriter(path, append: false) { AutoFlush = true });
    }

    public void Write(FrameSummary summary, TimeSpan sinceStart) => writer.WriteLine(summary.ToLine(sinceStart));

    public void Dispose() => writer.Dispose();
}
