using System.Diagnostics;
using Inkbrawl.Game.Tests.Harness;

namespace Inkbrawl.Game.Tests.Backend;

/// <summary>Running the game while it waits for answers that come over the network.</summary>
internal static class NetworkWaits
{
    private static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Ticks until the condition holds, letting answers arrive between frames; fails when the game has been waiting
    /// longer than any answer could take.
    /// </summary>
    public static void RunUntilAnswered(this GameHarness harness, Func<bool> condition, Action? eachFrame = null)
    {
        var waiting = Stopwatch.StartNew();
        while (!condition())
        {
            if (waiting.Elapsed > AnswerTimeout)
                throw new TimeoutException($"Still waiting in state {harness.State}.");
            if (harness.Engine.MainThreadQueue.PendingCount == 0)
                Thread.Sleep(1);
            harness.Tick();
            eachFrame?.Invoke();
        }
    }
}
