/*
 * Wins a match, then compares the pixels around the gained experience and coins while each effect
 * plays with the same pixels once both are gone. WhilePlaying steps the game and collects the
 * pictures, Draw renders one, and Same compares two.
 */
using System.Numerics;
using Inkbrawl.Engine;
using Inkbrawl.Game.Tests.Art.Support;

namespace Inkbrawl.Game.Tests.Match;

/// <summary>The victory modal's coin burst and no-video notice, drawn as the player sees them, leave the amounts won in sight.</summary>
public class VictoryEffectsTests
{
    private const int SampleEvery = 5;

    [Fact]
    public async Task The_coin_burst_and_the_no_video_notice_never_draw_over_the_amounts_won()
    {
        await using var game = await MatchGame.EnterAsync();
        var modal = game.Panel.gameFinishedModal;
        game.PressStart();
        game.RunUntilCue();
        game.PlayUntil(() => MatchGame.Session.HasEnemyBeenDefeated());
        game.Harness.WaitFor(() => MatchGame.Shown(modal));
        var (exp, coins) = (modal.lblGainedExp.SceneObject.RectTransform!.WorldRect, modal.lblGainedCoins.SceneObject.RectTransform!.WorldRect);
        // The smallest rectangle around both labels, including any gap between them.
        var amounts = Rect.FromMinMax(Vector2.Min(exp.Min, coins.Min), Vector2.Max(exp.Max, coins.Max));

        var duringBurst = WhilePlaying(game, modal.rewardBurstArea, amounts);
        game.Harness.RunUntil(() => modal.btnWatchAdsForMoreCoins.Interactable, maxFrames: 60);
        game.Harness.Click(modal.btnWatchAdsForMoreCoins);
        var duringNotice = WhilePlaying(game, modal.adNotReadyArea, amounts);
        // The reference has to be drawn last, when both areas are empty again. The amounts
        // themselves must therefore look the same from the first picture on.
        var untouched = Draw(game, amounts);

        // Without these two checks, an effect that gave no pictures would pass the loop unnoticed.
        Assert.NotEmpty(duringBurst);
        Assert.NotEmpty(duringNotice);
        foreach (var (frame, raster) in duringBurst.Concat(duringNotice))
            Assert.True(Same(untouched, raster), $"an effect draws over the amounts won, {frame} frames after it began");
    }

    // The amounts' pixels every few frames while the area holds an animation, until the animation has removed itself.
    private static List<(int Frame, Raster Raster)> WhilePlaying(MatchGame game, SceneObject area, Rect amounts)
    {
        var pictures = new List<(int, Raster)>();
        game.Harness.RunUntil(() => area.Children.Count > 0, maxFrames: 60);
        // An empty area means the animation has ended. Pictures are taken at frames 0, 5, 10 and
        // so on; reaching frame 600 fails the test instead of looping forever.
        for (var frame = 0; area.Children.Count > 0; frame += SampleEvery)
        {
            pictures.Add((frame, Draw(game, amounts)));
            game.Harness.Tick(SampleEvery);
            Assert.True(frame < 600, "the animation never ends");
        }
        return pictures;
    }

    private static Raster Draw(MatchGame game, Rect area)
    {
        var list = new DrawList();
        game.Harness.Engine.Render(list);
        return Raster.Draw(list, area, (int)area.Width, (int)area.Height);
    }

    /// <summary>
    /// Both pictures cover the same rectangle, so one size serves for both. The small tolerance on
    /// the four-channel distance absorbs rounding.
    /// </summary>
    private static bool Same(Raster a, Raster b)
    {
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
                if (Vector4.Distance(a[x, y], b[x, y]) > 1e-3f)
                    return false;
        return true;
    }
}
