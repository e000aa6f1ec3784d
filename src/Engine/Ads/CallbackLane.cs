namespace Inkbrawl.Engine;

/// <summary>
/// Raises one ad's notifications on background threads, one after another in the order they were queued, so an
/// earned reward always reaches its listeners before the close. A listener may block (a hand-over to the main thread);
/// later notifications of the same ad wait behind it.
/// </summary>
internal sealed class CallbackLane(SimulatedAdNetwork network)
{
    private readonly object gate = new();
    private Task tail = Task.CompletedTask;

    public void Raise(Action notification) => After(TimeSpan.Zero, notification);

    public void After(TimeSpan delay, Action notification)
    {
        lock (gate)
            tail = tail.ContinueWith(async _ =>
            {
                if (delay > TimeSpan.Zero) await Task.Delay(delay).ConfigureAwait(false);
                try { notification(); }
                catch (Exception e) { network.Log?.Log(LogLevel.Error, $"An ad listener failed: {e}"); }
            }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default).Unwrap();
    }
}
