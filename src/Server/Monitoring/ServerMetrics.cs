using System.Diagnostics;
using System.Diagnostics.Metrics;

namespace Inkbrawl.Server.Monitoring;

/// <summary>
/// The server's own instruments. Recording costs next to nothing while no listener is attached,
/// which is the case in the desktop game's embedded server.
/// </summary>
public static class ServerMetrics
{
    public const string MeterName = "Inkbrawl.Server";
    private static readonly Meter Meter = new(MeterName);

    /// <summary>Seconds, from half a millisecond (a cached read) to the five seconds a stuck call may take.</summary>
    public static readonly InstrumentAdvice<double> SecondsBuckets = new()
    {
        HistogramBucketBoundaries = [0.0005, 0.001, 0.0025, 0.005, 0.01, 0.025, 0.05, 0.1, 0.25, 0.5, 1, 2.5, 5],
    };

    private static readonly Histogram<double> OperationDuration = Meter.CreateHistogram<double>(
        "inkbrawl.operation.duration", "s", "Time to answer one protocol operation, by operation and error code (200 for success).", advice: SecondsBuckets);

    private static readonly Histogram<double> FunctionDuration = Meter.CreateHistogram<double>(
        "inkbrawl.function.duration", "s", "Time to run one cloud function, by function and outcome.", advice: SecondsBuckets);

    private static readonly Counter<long> Errors = Meter.CreateCounter<long>(
        "inkbrawl.errors", description: "Refused or failed operations by error code.");

    private static readonly Counter<long> LoginFailures = Meter.CreateCounter<long>(
        "inkbrawl.login.failures", description: "Refused logins and registrations by error code; 1356 counts refusals of locked-out accounts.");

    /// <summary>One answered operation; <paramref name="code"/> is 200 or the error code sent.</summary>
    public static void OperationFinished(string operation, int code, long startedAt)
    {
        if (OperationDuration.Enabled)
            OperationDuration.Record(Stopwatch.GetElapsedTime(startedAt).TotalSeconds,
                new KeyValuePair<string, object?>("operation", operation), new KeyValuePair<string, object?>("code", code));
        if (code == 200)
            return;
        Errors.Add(1, new KeyValuePair<string, object?>("code", code));
        if (IsLogin(operation))
            LoginFailures.Add(1, new KeyValuePair<string, object?>("code", code));
    }

    /// <summary>One cloud function run; the name is one the server knows, so the set of series stays small.</summary>
    public static void FunctionFinished(string function, string outcome, long startedAt)
    {
        if (FunctionDuration.Enabled)
            FunctionDuration.Record(Stopwatch.GetElapsedTime(startedAt).TotalSeconds,
                new KeyValuePair<string, object?>("function", function), new KeyValuePair<string, object?>("outcome", outcome));
    }

    private static bool IsLogin(string operation) =>
        operation.Contains("/Login", StringComparison.Ordinal) || operation.Contains("/Register", StringComparison.Ordinal);
}
