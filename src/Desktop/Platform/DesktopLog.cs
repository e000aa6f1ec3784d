/*
 * Formats each message as one UTC-stamped line and writes it to a console writer and, if a path
 * was given and could be opened, to a file. The public methods only pick the level word; Write
 * does the work under one lock, which Dispose also takes. A null file field means file output is
 * off, and logging carries on with the console alone.
 */
using Inkbrawl.Engine;

namespace Inkbrawl.Desktop.Platform;

/// <summary>Log lines to standard error and to a file in the data folder.</summary>
public sealed class DesktopLog : ILogSink, IDisposable
{
    /// <summary>
    /// The size is compared only on opening, so a log may grow past this during a run.
    /// </summary>
    const long RotateAboveBytes = 4 * 1024 * 1024;

    readonly Lock gate = new();
    readonly TextWriter console;
    StreamWriter? file;

    public DesktopLog(string? filePath, TextWriter? console = null)
    {
        // Must be set before OpenFile runs, because a failed open is reported through it.
        this.console = console ?? Console.Error;
        if (filePath is not null)
            file = OpenFile(filePath);
    }

    public void Log(LogLevel level, string message) => Write(level switch
    {
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARN",
        _ => "ERROR",
    }, message);

    public void Info(string message) => Write("INFO", message);

    public void Warning(string message) => Write("WARN", message);

    public void Error(string message) => Write("ERROR", message);

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    void Write(string level, string message)
    {
        var line = $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {level} {message}";
        lock (gate)
        {
            console.WriteLine(line);
            try
            {
                file?.WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk must not take the game down; the console still has the line.
                file = null;
            }
        }
    }

    StreamWriter? OpenFile(string path)
    {
        try
        {
            var info = new FileInfo(path);
            // The move replaces an earlier ".1", so one older log is kept at most.
            if (info.Exists && info.Length > RotateAboveBytes)
                File.Move(path, path + ".1", overwrite: true);
            PrivateFile.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            return new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.WriteLine($"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} WARN cannot write the log file {path}: {e.Message}");
            return null;
        }
    }
}
