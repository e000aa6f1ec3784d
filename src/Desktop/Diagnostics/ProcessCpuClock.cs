using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Inkbrawl.Desktop.Diagnostics;

/// <summary>CPU time the whole process has used, every thread included: the graphics driver rasterises on threads of its own.</summary>
public static partial class ProcessCpuClock
{
    const int ProcessCpuTimeClock = 2;

    /// <summary>CPU time used since the process started.</summary>
    public static TimeSpan Now()
    {
        // Linux answers without allocating, so this can be read every frame.
        if (OperatingSystem.IsLinux() && ClockGetTime(ProcessCpuTimeClock, out var time) == 0)
            return TimeSpan.FromTicks(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / 100);
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }

    /// <summary>The most memory the process has held at once (resident set), or its current working set where that is not known.</summary>
    public static long PeakMemoryBytes()
    {
        const string status = "/proc/self/status";
        if (File.Exists(status))
        {
            foreach (var line in File.ReadLines(status))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), System.Globalization.CultureInfo.InvariantCulture) * 1024;
            }
        }
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);
}
