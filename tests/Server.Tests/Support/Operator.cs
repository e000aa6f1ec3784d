/*
 * Calls OperatorCommands.RunAsync with string writers in place of the console; RunAsync returns
 * the outcome whatever the exit code, for tests that expect a failure, while ShouldSucceedAsync
 * asserts exit code 0 and returns the output text.
 */
using Inkbrawl.Server.Operations;

namespace Inkbrawl.Server.Tests.Support;

/// <summary>Runs the server program's operator commands in this process, as `Inkbrawl.Server admin ...` would.</summary>
public static class Operator
{
    public sealed record Outcome(int ExitCode, string Output, string Error);

    /// <summary>
    /// Pass the clock of the server under test, so command and server agree on the time.
    /// </summary>
    public static async Task<Outcome> RunAsync(TimeProvider clock, params string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var code = await OperatorCommands.RunAsync(args, output, error, clock);
        return new Outcome(code, output.ToString(), error.ToString());
    }

    public static async Task<string> ShouldSucceedAsync(TimeProvider clock, params string[] args)
    {
        var outcome = await RunAsync(clock, args);
        Assert.True(outcome.ExitCode == 0, $"{string.Join(' ', args)} failed ({outcome.ExitCode}): {outcome.Error}{outcome.Output}");
        return outcome.Output;
    }
}
