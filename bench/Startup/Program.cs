using System.Diagnostics;
using Inkbrawl.Bench.Startup;

// Start-up time of the game in its window: from process start to the Home screen shown, on a fresh data folder (guest
// login) and on the launch after it (automatic login). Each launch is a new process, so runtime start and JIT count as
// for a player. A Release build is precompiled, as the published game is.
//   xvfb-run -a dotnet run -c Release --project bench/Startup -- --runs 7
if (args is ["--launch", var launchFolder])
    return Launch.Run(launchFolder);

var runs = args is ["--runs", var n] ? int.Parse(n) : 5;
var fresh = new List<Dictionary<string, double>>();
var second = new List<Dictionary<string, double>>();
for (var i = 0; i < runs; i++)
{
    var folder = Path.Combine(Path.GetTempPath(), "inkbrawl-startup", Guid.NewGuid().ToString("N"));
    Directory.CreateDirectory(folder);
    try
    {
        fresh.Add(LaunchChild(folder));
        second.Add(LaunchChild(folder));
    }
    finally
    {
        Directory.Delete(folder, recursive: true);
    }
}

Report("fresh data folder (guest login)", fresh);
Report("second launch (automatic login)", second);
var median = Median(second.Select(r => r["home"]));
Console.WriteLine($"goal: second launch at most 1200 ms to Home: {(median <= 1200 ? "met" : "missed")} ({median:F0} ms median)");
return 0;

static Dictionary<string, double> LaunchChild(string folder)
{
    var self = Environment.ProcessPath!;
    var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
    if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        start.ArgumentList.Add(typeof(Launch).Assembly.Location);
    start.ArgumentList.Add("--launch");
    start.ArgumentList.Add(folder);
    using var child = Process.Start(start)!;
    var output = child.StandardOutput.ReadToEnd();
    var error = child.StandardError.ReadToEnd();
    child.WaitForExit();
    if (child.ExitCode != 0)
        throw new InvalidOperationException($"launch failed ({child.ExitCode}): {error}");
    return output.Trim().Split(';').Select(p => p.Split('=')).ToDictionary(p => p[0], p => double.Parse(p[1]));
}

static void Report(string title, List<Dictionary<string, double>> runs)
{
    Console.WriteLine($"{title}, {runs.Count} runs, ms since process start (median / min / max):");
    foreach (var milestone in runs[0].Keys.Where(k => runs.All(r => r.ContainsKey(k))))
    {
        var values = runs.Select(r => r[milestone]).ToList();
        Console.WriteLine($"  {milestone,-22} {Median(values),6:F0} {values.Min(),6:F0} {values.Max(),6:F0}");
    }
}

static double Median(IEnumerable<double> values)
{
    var sorted = values.Order().ToList();
    return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
}
