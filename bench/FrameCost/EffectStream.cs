using Inkbrawl.Engine;

namespace Inkbrawl.Bench.FrameCost;

/// <summary>
/// What one match effect costs in allocations: on the match screen's arena (headless, no window), one effect starts
/// every frame, taking turns between the enemy's short spell, the player's short spell, a fast-spell strike, the
/// fast-spell start and a coin reward; each plays out and ends by itself. The bytes of the starts, the ticks that play
/// and end them and the draw-list walk are counted after a warm-up and divided by the number of effects started.
/// </summary>
public static class EffectStream
{
    public const string Mode = "effects";
    const int WarmupEffects = 600;
    const int DefaultEffects = 3000;
    // Long enough after the last start for every effect to end, so their endings are counted too.
    const int DrainFrames = 120;

    public static void Run(int effects)
    {
        effects = effects > 0 ? effects : DefaultEffects;
        var engine = new GameEngine(Inkbrawl.Engine.Platform.Headless());
        var scene = SpellScene.Build(engine);
        var drawList = new DrawList();
        for (var i = 0; i < WarmupEffects; i++)
            Frame(engine, drawList, scene, i);
        for (var i = 0; i < DrainFrames; i++)
            Frame(engine, drawList, scene, None);
        var idle = 0L;
        for (var i = 0; i < DrainFrames; i++)
            idle += Frame(engine, drawList, scene, None);
        var measured = 0L;
        for (var i = 0; i < effects; i++)
            measured += Frame(engine, drawList, scene, WarmupEffects + i);
        for (var i = 0; i < DrainFrames; i++)
            measured += Frame(engine, drawList, scene, None);
        var frames = effects + DrainFrames;
        var idlePerFrame = idle / (double)DrainFrames;
        Console.WriteLine($"{effects} effects after {WarmupEffects} warm-up ones, one started per frame; objects in the scene: {ObjectCount(engine)}");
        Console.WriteLine($"  allocated {measured} B over {frames} frames: {measured / (double)frames:F1} B/frame, {measured / (double)effects:F1} B per effect");
        Console.WriteLine($"  the same arena with no effect starting: {idlePerFrame:F1} B/frame; per effect beyond that: {(measured - idlePerFrame * frames) / effects:F1} B");
    }

    const int None = -1;

    static long Frame(GameEngine engine, DrawList drawList, SpellScene scene, int effect)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        if (effect != None)
            scene.StartEffect(effect);
        engine.Tick(FrameCostRun.StepSeconds);
        engine.Render(drawList);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    static int ObjectCount(GameEngine engine)
    {
        static int Count(SceneObject node) => 1 + node.Children.Sum(Count);
        return engine.Roots.Sum(Count);
    }
}
