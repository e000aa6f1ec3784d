using Inkbrawl.Engine;

namespace Inkbrawl.Bench.FrameCost;

/// <summary>What the benchmark measures: the synthetic screen.</summary>
public sealed class SceneUnderTest : IAsyncDisposable
{
    SceneUnderTest(string description) => Description = description;

    public string Description { get; }

    public static Task<SceneUnderTest> StartAsync(GameEngine engine, bool synthetic)
    {
        SyntheticScene.Build(engine);
        return Task.FromResult(new SceneUnderTest("synthetic match screen"));
    }

    /// <summary>Lets the scene feed input before a tick, as a player would.</summary>
    public void BeforeTick(int frame)
    {
    }

    public ValueTask DisposeAsync() => ValueTask.CompletedTask;
}
