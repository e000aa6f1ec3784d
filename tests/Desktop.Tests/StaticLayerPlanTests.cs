using System.Numerics;
using Inkbrawl.Desktop.Rendering;
using Inkbrawl.Engine;

namespace Inkbrawl.Desktop.Tests;

/// <summary>Which start of a frame may come from the kept picture, frame after frame, with no one reporting changes.</summary>
public class StaticLayerPlanTests
{
    static readonly Color32 Ink = new(200, 40, 40, 255);

    // A screen in the engine's order: background and panel, a label, a card, then a token that moves every frame.
    // The vertices before the token are 18 (three rectangles), so that is where the still start ends.
    static void Frame(DrawList list, int tick, string label = "Score", float cardX = 40, Color32? clear = null)
    {
        list.Clear();
        list.ClearColor = clear ?? new Color32(10, 10, 40, 255);
        list.AddRect(new Rect(0, 0, 720, 1280), Ink);
        list.AddRect(new Rect(20, 20, 680, 300), Ink);
        list.AddText(label, new Vector2(40, 40), 32, Ink, bold: true);
        list.AddRect(new Rect(cardX, 400, 200, 200), Ink);
        list.AddRect(new Rect(300 + tick, 900, 50, 50), Ink);
    }

    static readonly FrameCut StillStart = new(2, 18);

    static (StaticLayerStep Step, FrameCut Cut) Next(StaticLayerPlan plan, DrawList list) => (plan.Next(list), plan.Cut);

    static StaticLayerPlan SteadyPlan(DrawList list, int frames = 5)
    {
        var plan = new StaticLayerPlan();
        for (var tick = 0; tick < frames; tick++)
        {
            Frame(list, tick);
            plan.Next(list);
        }
        return plan;
    }

    [Fact]
    public void The_start_is_kept_once_it_held_still_and_reused_while_it_stays_so()
    {
        var list = new DrawList();
        var plan = new StaticLayerPlan();
        var steps = new List<StaticLayerStep>();
        for (var tick = 0; tick < 8; tick++)
        {
            Frame(list, tick);
            steps.Add(plan.Next(list));
            if (steps[^1] != StaticLayerStep.Direct)
                Assert.Equal(StillStart, plan.Cut);
        }

        Assert.Equal(
            [StaticLayerStep.Direct, StaticLayerStep.Direct, StaticLayerStep.Direct, StaticLayerStep.Rebuild,
             StaticLayerStep.Reuse, StaticLayerStep.Reuse, StaticLayerStep.Reuse, StaticLayerStep.Reuse],
            steps);
    }

    public static TheoryData<string, Action<DrawList>, FrameCut> ChangesInTheKeptStart => new()
    {
        // The picture is redrawn up to what changed, the same frame: never shown stale.
        { "a label's text", list => Frame(list, 9, label: "Score 1"), new FrameCut(1, 0) },
        { "a card moved", list => Frame(list, 9, cardX: 41), new FrameCut(2, 0) },
    };

    [Theory]
    [MemberData(nameof(ChangesInTheKeptStart))]
    public void A_change_in_the_kept_start_redraws_it_up_to_the_change_the_same_frame(string change, Action<DrawList> changed, FrameCut cut)
    {
        var list = new DrawList();
        var plan = SteadyPlan(list);

        changed(list);

        Assert.True(Next(plan, list) == (StaticLayerStep.Rebuild, cut), change);
        changed(list);
        Assert.Equal((StaticLayerStep.Reuse, cut), Next(plan, list));
    }

    [Fact]
    public void A_new_clear_colour_or_a_forgotten_picture_draws_the_whole_frame()
    {
        var list = new DrawList();
        var plan = SteadyPlan(list);

        Frame(list, 9, clear: new Color32(0, 0, 0, 255));
        Assert.Equal(StaticLayerStep.Direct, plan.Next(list));

        plan = SteadyPlan(list);
        plan.Invalidate();
        Frame(list, 9);
        Assert.Equal(StaticLayerStep.Direct, plan.Next(list));
    }

    [Fact]
    public void What_comes_to_rest_joins_the_kept_start_only_after_a_while()
    {
        var list = new DrawList();
        var plan = new StaticLayerPlan();
        // The label counts up for a few frames, then stays: the kept part first ends before it.
        for (var tick = 0; tick < 6; tick++)
        {
            Frame(list, tick, label: $"Score {tick}");
            plan.Next(list);
        }
        Assert.Equal(new FrameCut(1, 0), plan.Cut);

        var growths = new List<int>();
        for (var tick = 6; tick < 80; tick++)
        {
            Frame(list, tick, label: "Score 5");
            if (plan.Next(list) == StaticLayerStep.Rebuild)
                growths.Add(tick);
        }

        // Redrawing the picture costs more than a frame drawn directly, so it does not grow the moment it could.
        Assert.Single(growths);
        Assert.InRange(growths[0], 30, 40);
        Assert.Equal(StillStart, plan.Cut);
    }

    [Fact]
    public void A_frame_that_moves_from_its_first_triangle_is_always_drawn_directly()
    {
        var list = new DrawList();
        var plan = new StaticLayerPlan();
        for (var tick = 0; tick < 10; tick++)
        {
            list.Clear();
            list.AddRect(new Rect(tick, 0, 720, 1280), Ink);
            list.AddRect(new Rect(20, 20, 680, 300), Ink);
            Assert.Equal(StaticLayerStep.Direct, plan.Next(list));
        }
    }
}
