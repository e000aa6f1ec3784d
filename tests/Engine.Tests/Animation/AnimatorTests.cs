/*
 * Checks the animator's state machine, and the skeleton figure posed by it, by stepping a real
 * engine by hand. Every test starts with a fresh engine and an animator whose four-state
 * controller is built in the constructor, and time moves only when a test ticks. The StateFinished
 * event fills a list, so tests can check which states ended and how often. The figure tests add a
 * skeleton to the same object, play a state and read the bones' places from the rendered vertices.
 */
using System.Numerics;

namespace Inkbrawl.Engine.Tests.Animation;

public class AnimatorTests
{
    private readonly GameEngine engine = new() { RethrowExceptions = true };
    private readonly Animator animator;
    private readonly List<string> finished = new();

    public AnimatorTests()
    {
        // Idle is where the animator starts. Attack1 and Spell do not loop, but only Attack1 has
        // an end transition, so Spell is the state that can stay finished. A transition given no
        // value waits for its parameter to be true; Stunned to Idle waits for false.
        var controller = new AnimatorController()
            .AddState("Idle", 1f)
            .AddState("Attack1", 0.4f, loop: false)
            .AddState("Stunned", 0.8f)
            .AddState("Spell", 0.5f, loop: false)
            .AddBool("StunnedPosition")
            .AddBool("SpellPosition")
            .AddTransitionAtEnd("Attack1", "Idle")
            .AddTransition(AnimatorController.AnyState, "Stunned", "StunnedPosition")
            .AddTransition("Stunned", "Idle", "StunnedPosition", false)
            .AddTransition("Idle", "Spell", "SpellPosition");
        animator = engine.CreateObject("Hero").AddComponent<Animator>();
        animator.Controller = controller;
        animator.StateFinished += finished.Add;
    }

    private void Ticks(int count)
    {
        for (var i = 0; i < count; i++) engine.Tick(0.1);
    }

    [Fact]
    public void Starts_in_the_default_state_with_its_length()
    {
        Assert.True(animator.IsInState("Idle"));
        Assert.Equal(1f, animator.CurrentStateLength);
    }

    [Fact]
    public void A_played_state_runs_its_length_then_follows_its_end_transition()
    {
        animator.Play("Attack1");
        // Two ticks of 0.1 s in a 0.4 s state give 0.2 / 0.4 = 0.5. The next two reach the end,
        // and the move to Idle happens within that last tick.
        Ticks(2);
        Assert.True(animator.IsInState("Attack1"));
        Assert.Equal(0.5f, animator.NormalizedTime, 0.001f);

        Ticks(2);
        Assert.True(animator.IsInState("Idle"));
        Assert.Equal(["Attack1"], finished);
    }

    [Fact]
    public void A_non_looping_state_without_a_way_out_holds_finished()
    {
        animator.SetBool("SpellPosition", true);
        Ticks(1);
        Assert.True(animator.IsInState("Spell"));
        // Another second is twice Spell's length of 0.5 s, so the time must stop at 1 and the
        // finish must be reported once, not on each later tick.
        Ticks(10);
        Assert.True(animator.IsInState("Spell"));
        Assert.True(animator.IsFinished);
        Assert.Equal(1f, animator.NormalizedTime);
        Assert.Equal(["Spell"], finished);
    }

    [Fact]
    public void Boolean_parameters_drive_transitions_both_ways_and_from_any_state()
    {
        animator.Play("Attack1");
        // Attack1 has no transition of its own to Stunned, so only the one from any state can
        // interrupt it, well before its end.
        animator.SetBool("StunnedPosition", true);
        Ticks(1);
        Assert.True(animator.IsInState("Stunned"));
        Ticks(3);
        Assert.True(animator.IsInState("Stunned")); // any-state transitions do not restart their own target

        animator.SetBool("StunnedPosition", false);
        Ticks(1);
        Assert.True(animator.IsInState("Idle"));
        Assert.False(animator.GetBool("StunnedPosition"));
    }

    [Fact]
    public void Looping_states_report_cycle_progress_and_time_scale_freezes_them()
    {
        // Fifteen ticks are 1.5 s of the 1 s Idle loop: the normalized time goes on counting whole
        // cycles, while the cycle progress keeps only the fraction, 0.5.
        Ticks(15);
        Assert.Equal(1.5f, animator.NormalizedTime, 0.001f);
        Assert.Equal(0.5f, animator.CycleProgress, 0.001f);
        engine.Time.TimeScale = 0f;
        Ticks(5);
        Assert.Equal(1.5f, animator.NormalizedTime, 0.001f);
    }

    [Fact]
    public void Unknown_states_and_parameters_change_nothing_and_warn()
    {
        animator.Play("Jump");
        animator.SetBool("Jump", true);
        Assert.True(animator.IsInState("Idle"));
        Assert.False(animator.GetBool("Jump"));
        // Counted after GetBool, so the two warnings cover all three calls made with an unknown
        // name.
        Assert.Equal(2, ((MemoryLogSink)engine.Platform.Log).At(LogLevel.Warning).Count);
    }

    // A body bone with an arm on its end, both drawn with the same 10x40 limb; the object sits at (200, 200).
    private SkeletonFigure Figure()
    {
        var limb = new Sprite("Limb", 10, 40).FillRect(new Rect(0, 0, 10, 40), Color.White);
        var skeleton = new Skeleton()
            .Add(new Bone("Body", null, new Vector2(0, 0), 0f, limb, new Rect(-5, 0, 10, 40), 0))
            .Add(new Bone("Arm", "Body", new Vector2(0, 40), 0f, limb, new Rect(-5, 0, 10, 40), 1));
        var figure = animator.SceneObject.AddComponent<SkeletonFigure>();
        figure.Skeleton = skeleton;
        animator.SceneObject.Transform.LocalPosition = new Vector2(200, 200);
        return figure;
    }

    /// <summary>
    /// Starting from inverted extremes lets the first vertex set both corners. An empty span would
    /// return those extremes unchanged.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Bounds(ReadOnlySpan<DrawVertex> vertices)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        return (min, max);
    }

    [Fact]
    public void A_skeleton_figure_poses_its_bones_from_the_current_state_clip()
    {
        var figure = Figure();
        // Key times are shares of the state's length, not seconds: 0.2 s into the 0.4 s Attack1 is
        // time 0.5.
        figure.SetClip("Attack1", new SkeletonClip()
            .Keys("Body", new BoneKey(0f, Vector2.Zero, 0f), new BoneKey(1f, new Vector2(100, 0), 0f))
            .Keys("Arm", new BoneKey(0f, Vector2.Zero, 0f), new BoneKey(1f, Vector2.Zero, -180f)));
        var list = new DrawList { PixelSize = 0f }; // bones' geometry, without soft edges

        animator.Play("Attack1");
        engine.Tick(0.2); // half way: body moved 50 right, arm turned 90 degrees anticlockwise
        engine.Render(list);

        var (min, max) = Bounds(list.Vertices[(list.Vertices.Length / 2)..]); // body first, arm second, same mesh size
        // The arm turns about (200 + 50, 200 + 40) = (250, 240). Its limb, 40 long and 10 wide,
        // now lies along x, so it spans 250 to 290 across and 240 ± 5 in height.
        Assert.Equal(250f, min.X, 0.01f);
        Assert.Equal(290f, max.X, 0.01f);
        Assert.Equal(235f, min.Y, 0.01f);
        Assert.Equal(245f, max.Y, 0.01f);
    }

    [Theory]
    [InlineData("Idle")]    // its clip keys the arm only
    [InlineData("Stunned")] // it has no clip at all
    public void A_bone_the_next_state_does_not_key_stands_at_rest_and_moves_again_on_return(string next)
    {
        var figure = Figure();
        // The body is off its rest place from the first key on, so a left-over track shows even at the new state's start.
        figure.SetClip("Attack1", new SkeletonClip().Keys("Body", new BoneKey(0f, new Vector2(50, 0), 0f), new BoneKey(1f, new Vector2(150, 0), 0f)));
        figure.SetClip("Idle", new SkeletonClip().Keys("Arm", new BoneKey(0f, Vector2.Zero, 0f), new BoneKey(1f, Vector2.Zero, 90f)));
        var list = new DrawList();
        float BodyCentreX()
        {
            engine.Render(list);
            var (min, max) = Bounds(list.Vertices[..(list.Vertices.Length / 2)]); // the body draws first
            // The middle of the mesh is unaffected by a soft edge that widens both sides equally,
            // so PixelSize can keep its default here.
            return (min.X + max.X) / 2f;
        }

        animator.Play("Attack1");
        engine.Tick(0.2);
        // Half way between the keys at 50 and 150 the body is 100 from its rest place, and the
        // object itself stands at 200.
        Assert.Equal(300f, BodyCentreX(), 0.01f);

        animator.Play(next);
        // No tick runs between Play and this render, so the old state's offset must already be
        // gone. At rest the body is centred on the object's x of 200.
        Assert.Equal(200f, BodyCentreX(), 0.01f);

        animator.Play("Attack1");
        engine.Tick(0.2);
        Assert.Equal(300f, BodyCentreX(), 0.01f);
    }
}
