/*
 * Checks scene loading and templates, both of which build objects by running a registered or
 * stored callback. Outside a tick, Load swaps the scenes before it returns; during a tick the swap
 * is put off until the tick ends. A swap destroys the root objects not marked to survive and then
 * runs the new scene's callback. The tests watch this through the engine's list of roots and
 * through a log that components of both scenes write to.
 */
namespace Inkbrawl.Engine.Tests.Scenes;

public class SceneLoadTests
{
    private readonly GameEngine engine = new() { RethrowExceptions = true };

    [Fact]
    public void Loading_destroys_everything_not_marked_to_survive_and_builds_the_new_scene()
    {
        engine.Scenes.Register("First", scene =>
        {
            scene.CreateObject("Temporary").CreateChild("Child");
            scene.CreateObject("Service").DontDestroyOnLoad();
        });
        engine.Scenes.Register("Second", scene => scene.CreateObject("Fresh"));

        engine.Scenes.Load("First");
        var temporary = engine.Find("Temporary")!;
        engine.Scenes.Load("Second");

        Assert.True(temporary.IsDestroyed);
        // The survivor keeps its place ahead of the new scene's objects, and Temporary is gone
        // along with its child.
        Assert.Equal(["Service", "Fresh"], engine.Roots.Select(r => r.Name));
        Assert.Equal("Second", engine.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void A_load_during_a_tick_happens_at_its_end_and_the_new_scene_starts_next_tick()
    {
        var log = new List<string>();
        engine.Scenes.Register("Boot", scene => scene.CreateObject("Boot").AddComponent(new Loader { Log = log }));
        engine.Scenes.Register("Game", scene => scene.CreateObject("Game").AddComponent(new HookRecorder { Log = log }));
        engine.Scenes.Load("Boot");

        // In the first tick the frame count is 0 and Loader does nothing. In the second it is 1,
        // so the load is requested, and the new object wakes at the end of that tick but does not
        // start until the third.
        engine.Tick(0.016);
        engine.Tick(0.016);
        Assert.Equal(["loading at frame 1", "Game.Awake", "Game.OnEnable"], log);
        Assert.Equal(["Game"], engine.Roots.Select(r => r.Name));

        engine.Tick(0.016);
        Assert.Contains("Game.Start", log);
    }

    [Fact]
    public void Unknown_scene_names_are_refused()
    {
        // The name is checked when Load is called, and the message must repeat it so that a
        // mistyped scene can be found.
        var error = Assert.Throws<ArgumentException>(() => engine.Scenes.Load("Nowhere"));
        Assert.Contains("Nowhere", error.Message);
    }

    [Fact]
    public void A_template_builds_a_fresh_tree_under_the_parent_each_time()
    {
        // The callback runs again for each Instantiate, so the copies share no objects: changing
        // the title in one leaves "Hello" in the other.
        var template = new Template("Card", root =>
        {
            root.Transform.LocalPosition = new(5, 0);
            root.CreateChild("Title").AddComponent<Label>().Text = "Hello";
        });
        var parent = engine.CreateObject("List");

        var a = template.Instantiate(parent);
        var b = template.Instantiate(parent);
        a.Find("Title")!.GetComponent<Label>()!.Text = "Changed";

        Assert.Equal([a, b], parent.Children);
        Assert.Equal("Hello", b.Find("Title")!.GetComponent<Label>()!.Text);
        Assert.Equal(new System.Numerics.Vector2(5, 0), b.Transform.LocalPosition);
    }

    private sealed class Loader : Component
    {
        public List<string> Log { get; set; } = new();

        protected override void Update()
        {
            // Waiting for frame 1 lets the first scene live through one full tick before it asks
            // to be replaced.
            if (Time.FrameCount != 1) return;
            Log.Add($"loading at frame {Time.FrameCount}");
            Engine.Scenes.Load("Game");
        }
    }
}
