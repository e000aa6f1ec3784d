using System.Collections;

namespace Inkbrawl.Engine;

/// <summary>Keeps the running routines and advances them once per tick in the order they were started.</summary>
internal sealed class RoutineScheduler(GameEngine engine)
{
    private readonly List<Routine> running = new();

    public int Count => running.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            engine.Platform.Log.Log(LogLevel.Warning, $"Routine not started: '{owner.SceneObject}' is inactive.");
            routine.Stop();
            return routine;
        }
        running.Add(routine);
        routine.Advance(engine.Time, engine);
        return routine;
    }

    public void StepAll()
    {
        // Routines started during this pass have already run to their first yield; they wait for the next tick.
        var count = running.Count;
        for (var i = 0; i < count; i++) running[i].Step(engine.Time, engine);
        running.RemoveAll(static r => !r.IsRunning);
    }

    public void StopAllOf(Component owner)
    {
        foreach (var r in running)
            if (r.Owner == owner) r.Stop();
    }

    public void StopAllOf(SceneObject obj)
    {
        foreach (var r in running)
            if (r.Owner.SceneObject == obj) r.Stop();
    }
}
