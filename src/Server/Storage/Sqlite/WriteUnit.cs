namespace Inkbrawl.Server.Storage.Sqlite;

/// <summary>One caller's unit of write work, waiting for the writer to run it and for its batch to commit.</summary>
public abstract class WriteUnit
{
    /// <summary>When the caller handed the unit in (a <see cref="System.Diagnostics.Stopwatch"/> timestamp).</summary>
    public long QueuedAt { get; } = System.Diagnostics.Stopwatch.GetTimestamp();

    public abstract Task RunAsync(DbWork work);

    /// <summary>Called once the batch holding the unit has committed (or the unit was rolled back on its own).</summary>
    public abstract void Finish();

    public abstract void Abort(Exception error);

    /// <summary>Forgets what a run produced, when its batch is rolled back and started again.</summary>
    public abstract void Reset();
}

public sealed class WriteUnit<T>(Func<DbWork, Task<T>> work, CancellationToken ct) : WriteUnit
{
    private readonly TaskCompletionSource<T> completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private T? result;
    private Exception? failure;
    private bool ran;

    public Task<T> Task => completion.Task;

    public override async Task RunAsync(DbWork db)
    {
        ct.ThrowIfCancellationRequested();
        try
        {
            result = await work(db);
        }
        catch (Exception e)
        {
            failure = e;
            throw;
        }
        finally
        {
            ran = true;
        }
    }

    public override void Finish()
    {
        if (failure is not null)
            completion.TrySetException(failure);
        else if (ran)
            completion.TrySetResult(result!);
        else
            completion.TrySetCanceled(ct);
    }

    public override void Abort(Exception error) => completion.TrySetException(error);

    public override void Reset()
    {
        result = default;
        failure = null;
        ran = false;
    }
}
