namespace Inkbrawl.Game.Tests.Framework;

/// <summary>A plain thread running one piece of work; the test thread joins it and reads its result or exception.</summary>
internal sealed class WorkerThread<T>
{
    private readonly Thread thread;
    private T? result;
    private Exception? failure;

    public WorkerThread(Func<T> work)
    {
        thread = new Thread(() =>
        {
            try { result = work(); }
            catch (Exception e) { failure = e; }
        })
        { IsBackground = true };
        thread.Start();
    }

    public bool IsDone => !thread.IsAlive;

    public bool Join(TimeSpan limit) => thread.Join(limit);

    /// <summary>The work's result; throws what the work threw, or a timeout when it never finished.</summary>
    public T Result(TimeSpan limit)
    {
        if (!thread.Join(limit)) throw new TimeoutException("The worker never finished.");
        return failure is null ? result! : throw new WorkerFailedException(failure);
    }

    public Exception Failure(TimeSpan limit)
    {
        if (!thread.Join(limit)) throw new TimeoutException("The worker never finished.");
        return failure ?? throw new InvalidOperationException("The worker did not fail.");
    }
}

internal sealed class WorkerFailedException(Exception inner) : Exception("The worker failed.", inner);

internal static class WorkerThread
{
    public static WorkerThread<bool> Start(Action work) => new(() => { work(); return true; });

    public static WorkerThread<T> Start<T>(Func<T> work) => new(work);
}
