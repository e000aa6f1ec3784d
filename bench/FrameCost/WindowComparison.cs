/*
 * Runs this same program once per scene and round as a child process, and turns what the children
 * print into a table. Run starts them one after another through Child, which waits for the exit
 * and parses the RESULT line written by WindowMeasurement. That line is the only link between the
 * two sides, so its word order must match the parsing here.
 */
using System.Diagnostics;
using System.Globalization;
using Inkbrawl.App.Bootstrap;

namespace Inkbrawl.Bench.FrameCost;

/// <summary>
/// The window mode: each screen in a process of its own (so peak memory is its own), then the blank window of the same
/// size, and each screen's CPU per frame and peak memory as a multiple of the blank window's. With several rounds (the
/// machine's load drifts) each round measures the blank window again, and every figure is the median over the rounds,
/// each multiple taken against its own round's blank window.
/// </summary>
public static class WindowComparison
{
    /// <summary>
    /// Comes first among the child's arguments, followed by scene, seconds, width, height and an
    /// optional screenshot path.
    /// </summary>
    public const string ChildFlag = "--window-child";

    /// <summary>
    /// The members follow the order of the words in the RESULT line; the CPU, game and driver times
    /// are in milliseconds.
    /// </summary>
    sealed record Result(string Scene, string Size, double Fps, double CpuMedian, double CpuP99, double GameMedian, double DriverMedian, double CpuMean, long PeakBytes);

    public static int Run(IReadOnlyList<string> scenes, int seconds, string? screenshots, int rounds = 1)
    {
        // Pairs each result with the blank window of its own round. The blank is paired with
        // itself, so its multiples read 1.00.
        var measured = new List<(Result Result, Result Blank)>();
        for (var round = 0; round < rounds; round++)
        {
            // ToList runs the children here, once each; left lazy, the query would start them
            // again at each enumeration. The zero sizes go unused, as only the blank window takes
            // its size from the arguments.
            var results = scenes.Select(scene => Child(scene, seconds, 0, 0, round == 0 ? screenshots : null)).ToList();
            var size = results.Count > 0 ? results[0].Size.Split('x').Select(int.Parse).ToArray() : [540, 960];
            var blank = Child(WindowMeasurement.Blank, seconds, size[0], size[1], null);
            measured.AddRange(results.Prepend(blank).Select(r => (r, blank)));
        }
        Console.WriteLine($"whole frames in a real window at 60 fps, {seconds} s measured after 3 s of warm-up; CPU of every thread of the process" +
                          (rounds > 1 ? $"; medians of {rounds} rounds" : ""));
        Console.WriteLine($"{"screen",-8} {"window",-9} {"fps",6} {"CPU/frame p50",14} {"p99",7} {"mean",7} {"game p50",9} {"driver p50",11} {"peak MB",8} {"CPU x blank",12} {"memory x blank",15}");
        foreach (var scene in scenes.Prepend(WindowMeasurement.Blank))
        {
            // Needs at least one round: without results, both all[0] and Median would throw.
            var all = measured.Where(m => m.Result.Scene == scene).ToList();
            double M(Func<(Result Result, Result Blank), double> figure) => Median(all.Select(figure));
            // The multiple is formed per round before the median, so it can differ from the ratio
            // of the medians: 2/1, 3/2 and 8/2 give 2, while the medians 3 and 2 would give 1.5.
            // The CPU multiple uses the mean, not the p50 column.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{scene,-8} {all[0].Result.Size,-9} {M(m => m.Result.Fps),6:F1} {M(m => m.Result.CpuMedian),11:F2} ms {M(m => m.Result.CpuP99),7:F2} {M(m => m.Result.CpuMean),7:F2} {M(m => m.Result.GameMedian),9:F2} {M(m => m.Result.DriverMedian),11:F2} {M(m => m.Result.PeakBytes) / 1048576.0,8:F0} {M(m => m.Result.CpuMean / m.Blank.CpuMean),11:F2}x {M(m => m.Result.PeakBytes / (double)m.Blank.PeakBytes),14:F2}x"));
        }
        return 0;
    }

    static double Median(IEnumerable<double> values)
    {
        // An even count averages the middle two: 1, 2, 3, 10 gives 2.5.
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    static Result Child(string scene, int seconds, int width, int height, string? screenshots)
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        // Under the dotnet host the process path is the host itself, which needs the assembly to
        // run as its first argument.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            start.ArgumentList.Add(typeof(WindowComparison).Assembly.Location);
        foreach (var argument in new[] { ChildFlag, scene, $"{seconds}", $"{width}", $"{height}" })
            start.ArgumentList.Add(argument);
        if (screenshots is not null)
            start.ArgumentList.Add(Path.Combine(screenshots, $"window-{scene}.png"));
        using var child = Process.Start(start)!;
        // Reading to the end comes before waiting; the other way round, a child blocked on a full
        // pipe would never exit.
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var line = output.Split('\n').LastOrDefault(l => l.StartsWith("RESULT ", StringComparison.Ordinal))
                   ?? throw new InvalidOperationException($"the {scene} window gave no result (exit {child.ExitCode}):\n{output}");
        // Word 0 is RESULT itself. Splitting at single spaces means a scene name must not contain
        // one.
        var f = line.Split(' ');
        double D(int i) => double.Parse(f[i], CultureInfo.InvariantCulture);
        return new Result(f[1], f[2], D(3), D(4), D(5), D(6), D(7), D(8), long.Parse(f[9], CultureInfo.InvariantCulture));
    }
}
