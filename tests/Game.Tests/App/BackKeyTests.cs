/*
 * Checks that a back press is reported for one frame, with a probe component sampling the flag in
 * each update.
 */
using Corvane.Utils;
using Inkbrawl.Engine;
using Inkbrawl.Game.Tests.Harness;

namespace Inkbrawl.Game.Tests.App;

public class BackKeyTests
{
    [Fact]
    public void The_back_key_counts_only_in_the_frame_it_went_down()
    {
        using var game = GameHarness.Start();
        var probe = game.Engine.CreateObject("Probe").AddComponent<BackProbe>();

        game.Tick();
        game.PressBack();
        game.Tick();

        // Two explicit ticks give three samples, so PressBack must run a frame itself.
        Assert.Equal([false, true, false], probe.Frames.TakeLast(3));
    }

    private sealed class BackProbe : Component
    {
        public List<bool> Frames { get; } = [];

        protected override void Update() => Frames.Add(DeviceCommand.IsBackButtonClicked());
    }
}
