using System.Diagnostics;
using Inkbrawl.Engine;

namespace Inkbrawl.Game.Tests.Harness;

/// <summary>Ticks an engine while work on other threads (a server, a download) finishes and is handed to the main thread.</summary>
public static class RealTimeTicks
{
    public static void TickUntil(this GameEngine engine, Func<bool> done, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(15), $"{what} within 15 s");
            engine.Tick(0.01);
            Thread.Sleep(2);
        }
    }
}
