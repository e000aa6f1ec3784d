/*
 * Pins the exact text of log lines, both those written through the log manager and those a debug
 * component writes in each frame. The harness records entries in order, so the tests compare the
 * latest ones or count matches.
 */
using Inkbrawl.Engine;
using Inkbrawl.Framework.Logging;
using Inkbrawl.Game.Tests.Harness;

namespace Inkbrawl.Game.Tests.App;

public sealed class LogManagerTests : IDisposable
{
    private readonly GameHarness game = GameHarness.Create();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Lines_carry_context_source_and_engine_time_with_nothing_between_the_brackets()
    {
        // Moves the engine clock to 1.5 by hand, which makes the time bracket predictable.
        game.Engine.Tick(1.5);
        var source = new Uri("http://x/");
        SceneObject holder = game.Engine.CreateObject("Hero");
        var component = holder.AddComponent<LogInfo>();

        LogManager.Log(source, LogContexts.App, "started");
        LogManager.LogWarning(component, LogContexts.UI, "odd");
        LogManager.LogError(source, "broke");
        LogManager.Log(source, null, "no context");

        // A plain object is shown by its type name, but a component gives two brackets with its
        // object's name. A null context leaves empty brackets, whereas the call without a context
        // writes none.
        Assert.Equal(
            [
                new LogEntry(LogLevel.Info, "[APP][System.Uri][1.5] started"),
                new LogEntry(LogLevel.Warning, "[UI][Hero][Hero][1.5] odd"),
                new LogEntry(LogLevel.Error, "[System.Uri][1.5] broke"),
                new LogEntry(LogLevel.Info, "[][System.Uri][1.5] no context"),
            ],
            game.Log.Entries.TakeLast(4));
    }

    [Fact]
    public void The_debug_component_logs_its_place_every_frame()
    {
        SceneObject holder = game.Engine.CreateObject("Probe");
        holder.Transform.LocalPosition = new System.Numerics.Vector2(3f, 4f);
        holder.AddComponent<LogInfo>();

        game.Tick(2);

        Assert.Equal(2, game.Log.At(LogLevel.Info).Count(line => line == "Probe - [(3.00, 4.00, 0.00)]"));
    }
}
