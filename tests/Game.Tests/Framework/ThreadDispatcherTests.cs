/*
 * Tests how work is handed from worker threads to the one thread that owns a dispatcher. A worker
 * calls Run and blocks until the owner, here the test thread, calls PollJobs; the result or
 * exception then travels back to that worker. Calls made on the owner itself skip the queue. Tests
 * that need a fixed order start one worker at a time and wait until its job is queued, and waits
 * are bounded so that a deadlock fails the test instead of hanging it.
 */
using System.Collections.Concurrent;
using Inkbrawl.Framework.Dispatcher;

namespace Inkbrawl.Game.Tests.Framework;

/// <summary>The dispatcher family with real worker threads; the test thread is the owner.</summary>
public sealed class ThreadDispatcherTests
{
    /// <summary>
    /// An upper bound for a broken dispatcher; a passing test does not wait this long.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The exact count can be waited for because a queued job stays there until the owner polls,
    /// and the test thread is not polling meanwhile.
    /// </summary>
    private static void WaitUntilQueued(ThreadDispatcherBase dispatcher, int jobs) =>
        Assert.True(SpinWait.SpinUntil(() => dispatcher.queuedJobCount == jobs, Limit), $"{jobs} jobs were never queued");

    [Fact]
    public void Work_from_several_threads_runs_once_each_on_the_owner_in_each_threads_order()
    {
        var dispatcher = new ThreadDispatcher();
        int owner = Environment.CurrentManagedThreadId;
        var ran = new ConcurrentQueue<(int Worker, int Step, int Thread)>();
        const int workers = 4, steps = 60;
        WorkerThread<bool>[] running = [.. Enumerable.Range(0, workers).Select(worker => WorkerThread.Start(() =>
        {
            // The jobs capture the loop variable itself, not a copy. The recorded steps are right
            // only because Run does not return before the job has run; otherwise step could
            // already have moved on.
            for (int step = 0; step < steps; step++)
            {
                dispatcher.Run(() => ran.Enqueue((worker, step, Environment.CurrentManagedThreadId)));
            }
        }))];

        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The owner has to keep polling here, since each worker is blocked until its current job
        // has run. Once the workers are done no job can be left over, so no last poll is needed.
        while (!running.All(w => w.IsDone))
        {
            Assert.True(clock.Elapsed < Limit, "the workers never finished");
            dispatcher.PollJobs();
        }

        Assert.All(ran, job => Assert.Equal(owner, job.Thread));
        Assert.Equal(workers * steps, ran.Count);
        // GroupBy keeps the order within a group, so each worker must show 0 to 59 in sequence.
        // Nothing is claimed about how the workers interleave.
        foreach (IGrouping<int, (int Worker, int Step, int Thread)> worker in ran.GroupBy(job => job.Worker))
        {
            Assert.Equal(Enumerable.Range(0, steps), worker.Select(job => job.Step));
        }
    }

    [Fact]
    public void A_call_on_the_owner_runs_at_once_even_with_work_waiting_and_three_queued_jobs_run_in_one_poll_in_order()
    {
        var dispatcher = new ThreadDispatcher();
        // A plain list is enough, because the jobs that add to it run on the owner's thread.
        var order = new List<string>();
        var first = WorkerThread.Start(() => dispatcher.Run(() => order.Add("first")));
        // Waiting between the starts fixes the queue order; threads started together could queue
        // in any order.
        WaitUntilQueued(dispatcher, 1);
        var second = WorkerThread.Start(() => dispatcher.Run(() => order.Add("second")));
        WaitUntilQueued(dispatcher, 2);
        var third = WorkerThread.Start(() => dispatcher.Run(() => order.Add("third")));
        WaitUntilQueued(dispatcher, 3);

        // Returns 7 with three jobs still queued and no poll, so a call on the owner does not wait
        // behind them.
        Assert.Equal(7, dispatcher.Run(() => 7));
        dispatcher.Run(() => order.Add("owner"));
        Assert.Equal(["owner"], order);

        dispatcher.PollJobs();
        Assert.All(new[] { first, second, third }, worker => Assert.True(worker.Join(Limit)));
        Assert.Equal(["owner", "first", "second", "third"], order);
        dispatcher.PollJobs(); // empty: returns at once
    }

    [Fact]
    public void A_worker_gets_the_result_or_the_very_exception_back_and_the_poll_goes_on_with_the_other_jobs()
    {
        var dispatcher = new ThreadDispatcher();
        var failure = new InvalidOperationException("thrown on the owner");
        var computing = WorkerThread.Start(() => dispatcher.Run(() => Environment.CurrentManagedThreadId));
        WaitUntilQueued(dispatcher, 1);
        // Queued between two good jobs, to show that its exception neither leaves PollJobs nor
        // stops the job after it.
        var failing = WorkerThread.Start(() => dispatcher.Run(() => throw failure));
        WaitUntilQueued(dispatcher, 2);
        var after = WorkerThread.Start(() => dispatcher.Run(() => "after"));
        WaitUntilQueued(dispatcher, 3);

        dispatcher.PollJobs();

        Assert.Equal(Environment.CurrentManagedThreadId, computing.Result(Limit));
        // Same compares the instance, so an exception wrapped or copied on the way would fail.
        Assert.Same(failure, failing.Failure(Limit));
        Assert.Equal("after", after.Result(Limit));
    }

    [Fact]
    public void The_members_with_arguments_carry_them_to_the_owner_and_their_results_back()
    {
        var one = new ThreadDispatcherOneParam<int>();
        var two = new ThreadDispatcherTwoParam<int, string>();
        var three = new ThreadDispatcherThreeParam<int, string, char>();
        var seen = new List<string>();
        var results = WorkerThread.Start(() =>
        {
            one.Run(a => seen.Add($"{a}"), 1);
            two.Run((a, b) => seen.Add($"{a}{b}"), 2, "b");
            three.Run((a, b, c) => seen.Add($"{a}{b}{c}"), 3, "b", 'c');
            // 4 * 10 gives 40, then "5!" and "6xy" are joined to it as text, which makes
            // "405!6xy".
            return one.Run(a => a * 10, 4) + two.Run((a, b) => a + b, 5, "!") + three.Run((a, b, c) => $"{a}{b}{c}", 6, "x", 'y');
        });

        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Each dispatcher has its own queue and the worker waits on one at a time, so the owner
        // polls the three in turn until it finishes.
        while (!results.IsDone)
        {
            Assert.True(clock.Elapsed < Limit, "the worker never finished");
            one.PollJobs();
            two.PollJobs();
            three.PollJobs();
        }

        Assert.Equal("405!6xy", results.Result(Limit));
        Assert.Equal(["1", "2b", "3bc"], seen);
    }

    [Fact]
    public void A_caller_waits_while_the_owner_does_not_poll_and_is_released_by_the_next_poll()
    {
        var dispatcher = new ThreadDispatcher();
        var waiting = WorkerThread.Start(() => dispatcher.Run(() => "done"));
        WaitUntilQueued(dispatcher, 1);

        // The job is known to be queued, so a worker still running after 200 ms is blocked in Run
        // and not merely slow to start.
        Assert.False(waiting.Join(TimeSpan.FromMilliseconds(200)));

        dispatcher.PollJobs();
        Assert.Equal("done", waiting.Result(Limit));
    }

    [Fact]
    public void Shutting_down_releases_every_waiting_caller_with_an_error_and_refuses_later_work()
    {
        var dispatcher = new ThreadDispatcher();
        int ran = 0;
        WorkerThread<int>[] waiting = [.. Enumerable.Range(0, 3).Select(_ => WorkerThread.Start(() => dispatcher.Run(() => Interlocked.Increment(ref ran))))];
        // With the three already waiting, the shutdown has to release them; the late call below
        // covers refusal instead.
        WaitUntilQueued(dispatcher, 3);

        dispatcher.Shutdown();

        Assert.All(waiting, caller => Assert.IsType<ThreadDispatcherShutDownException>(caller.Failure(Limit)));

        var late = WorkerThread.Start(() => dispatcher.Run(() => Interlocked.Increment(ref ran)));
        Assert.IsType<ThreadDispatcherShutDownException>(late.Failure(Limit));
        // Polling after the shutdown runs nothing, so the released jobs were dropped and not kept
        // for later.
        dispatcher.PollJobs();
        Assert.Equal(0, ran);
    }

    [Fact]
    public void Only_the_owner_may_poll()
    {
        var dispatcher = new ThreadDispatcher();
        var polling = WorkerThread.Start(dispatcher.PollJobs);
        Assert.IsType<InvalidOperationException>(polling.Failure(Limit));
    }
}
