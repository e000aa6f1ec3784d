namespace Inkbrawl.Framework.Dispatcher;

/// <summary>
/// The m_Queue and owner thread every member of the dispatcher family shares: work handed in from another thread waits
/// in the m_Queue until the owner runs it in <see cref="PollJobs"/>; the caller blocks until then and gets the work's
/// result or exception back. Work handed in on the owner thread runs at once.
/// </summary>
public abstract class ThreadDispatcherBase
{
    private readonly int m_OwnerThreadId = Environment.CurrentManagedThreadId;
    // Also the lock: held only to add or take one job, never while a job runs.
    private readonly Queue<Job> m_Queue = new();
    private bool m_ShutDown;

    /// <summary>True when called on the thread that created the dispatcher.</summary>
    public bool ManagesThisThread() => Environment.CurrentManagedThreadId == m_OwnerThreadId;

    /// <summary>True once <see cref="Shutdown"/> has run; later calls from other threads fail at once.</summary>
    public bool bShutDown
    {
        get
        {
            lock (m_Queue)
            {
                return m_ShutDown;
            }
        }
    }

    /// <summary>Jobs waiting for the owner thread.</summary>
    public int queuedJobCount
    {
        get
        {
            lock (m_Queue)
            {
                return m_Queue.Count;
            }
        }
    }

    /// <summary>Runs every queued job on the owner thread, also those queued while it runs, until the m_Queue is empty.</summary>
    public void PollJobs()
    {
        if (!ManagesThisThread())
        {
            throw new InvalidOperationException("PollJobs must be called on the thread that owns the dispatcher.");
        }

        while (true)
        {
            Job job;
            lock (m_Queue)
            {
                if (!m_Queue.TryDequeue(out job!))
                {
                    return;
                }
            }

            job.Run();
        }
    }

    /// <summary>
    /// Releases every caller still waiting, with <see cref="ThreadDispatcherShutDownException"/>, and refuses work from
    /// other threads from now on, so no thread stays blocked on an owner that will never poll again.
    /// </summary>
    public void Shutdown()
    {
        Job[] abandoned;
        lock (m_Queue)
        {
            m_ShutDown = true;
            abandoned = [.. m_Queue];
            m_Queue.Clear();
        }

        foreach (Job job in abandoned)
        {
            job.Abandon();
        }
    }

    /// <summary>Runs the work on the owner thread and waits for it when called from another.</summary>
    protected void RunJob(Action i_Work)
    {
        if (ManagesThisThread())
        {
            i_Work();
            return;
        }

        using var job = new Job(i_Work);
        Wait(job);
    }

    /// <summary>Runs the work on the owner thread, waiting for it when called from another, and returns its result.</summary>
    protected TResult RunJob<TResult>(Func<TResult> i_Work)
    {
        if (ManagesThisThread())
        {
            return i_Work();
        }

        var storage = new CallbackStorage<TResult>();
        using var job = new Job(() => storage.result = i_Work());
        Wait(job);
        return storage.result!;
    }

    private void Wait(Job job)
    {
        lock (m_Queue)
        {
            if (m_ShutDown)
            {
                throw new ThreadDispatcherShutDownException();
            }

            m_Queue.Enqueue(job);
        }

        job.done.Wait();
        job.exception?.Throw();
    }

    /// <summary>What a job with a result hands back to its caller.</summary>
    protected sealed class CallbackStorage<TResult>
    {
        public TResult? result;
    }

    private sealed class Job(Action work) : IDisposable
    {
        public readonly ManualResetEventSlim done = new(false);
        public System.Runtime.ExceptionServices.ExceptionDispatchInfo? exception;

        // Never lets the work's exception reach the owner thread: it belongs to the caller.
        public void Run()
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                exception = System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e);
            }
            finally
            {
                done.Set();
            }
        }

        public void Abandon()
        {
            exception = System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(new ThreadDispatcherShutDownException());
            done.Set();
        }

        public void Dispose() => done.Dispose();
    }
}
