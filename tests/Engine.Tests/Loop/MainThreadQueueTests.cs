/*
 * Checks that actions posted to the engine's MainThreadQueue run on the thread that calls Tick, in
 * posting order, and once each. Posting only stores an action; Tick is what runs it, and actions
 * posted meanwhile wait for the next one.
 */
namespace Inkbrawl.Engine.Tests.Loop;

public class MainThreadQueueTests
{
    [Fact]
    public async Task Work_posted_from_other_threads_runs_on_the_ticking_thread_in_order_at_the_next_tick()
    {
        var engine = new GameEngine { RethrowExceptions = true };
        var ran = new List<(int Value, int Thread)>();
        var posters = Enumerable.Range(0, 4).Select(t => Task.Run(() =>
        {
            for (var i = 0; i < 250; i++)
            {
                // Holds both poster and position: poster 2's item 17 is 2017, and dividing by 1000
                // gives the poster back. Declared inside the loop, so each action captures its own
                // value and not the changing i.
                var value = t * 1000 + i;
                engine.MainThreadQueue.Post(() => ran.Add((value, Environment.CurrentManagedThreadId)));
            }
        }));
        await Task.WhenAll(posters);
        Assert.Empty(ran);

        engine.Tick(0.016);

        Assert.Equal(1000, ran.Count);
        Assert.All(ran, r => Assert.Equal(Environment.CurrentManagedThreadId, r.Thread));
        for (var t = 0; t < 4; t++)
        {
            // Threads may interleave freely, so order is only checked within each poster's own
            // items.
            var fromOne = ran.Where(r => r.Value / 1000 == t).Select(r => r.Value).ToList();
            Assert.Equal(fromOne.Order(), fromOne);
        }
    }

    [Fact]
    public void Work_posted_while_draining_waits_for_the_following_tick()
    {
        var engine = new GameEngine();
        var count = 0;
        void Again()
        {
            count++;
            engine.MainThreadQueue.Post(Again);
        }
        engine.MainThreadQueue.Post(Again);

        // Each run posts itself again, so a tick that drained until the queue was empty would
        // never return.
        engine.Tick(0.016);
        engine.Tick(0.016);

        Assert.Equal(2, count);
    }

    [Fact]
    public void A_failing_action_is_reported_and_the_rest_still_run_once()
    {
        var engine = new GameEngine { RethrowExceptions = true };
        var ran = new List<int>();
        engine.MainThreadQueue.Post(() => ran.Add(1));
        engine.MainThreadQueue.Post(() => throw new InvalidOperationException("bad callback"));
        engine.MainThreadQueue.Post(() => ran.Add(3));

        Assert.Throws<InvalidOperationException>(() => engine.Tick(0.016));
        engine.MainThreadQueue.Post(() => ran.Add(4));
        // This tick must neither throw again nor repeat an earlier action, or the list below would
        // differ.
        engine.Tick(0.016);

        Assert.Equal([1, 3, 4], ran);
        Assert.Contains(((MemoryLogSink)engine.Platform.Log).At(LogLevel.Error), e => e.Contains("bad callback"));
    }
}
