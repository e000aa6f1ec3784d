/*
 * Builds a canvas with two fighters, two health bars, a turning star, four buttons, a score and a
 * scrolling log, then keeps it moving through small private components. Build does the whole setup
 * once, and Widget creates and places the positioned elements under their parents. After that
 * Spinner, Bobber, Drainer and Counter change their own object in Update from the engine's Time,
 * so rotation, position, fill and text vary while the scene runs.
 */
using System.Numerics;
using Inkbrawl.Engine;

namespace Inkbrawl.Bench.FrameCost;

/// <summary>A match-like screen built from engine widgets only, for when the game's own scene is not wanted.</summary>
public static class SyntheticScene
{
    public static void Build(GameEngine engine)
    {
        var root = engine.CreateObject("Canvas");
        root.AddComponent<RectTransform>().Stretch();

        var background = root.CreateChild("Background").AddComponent<Image>();
        background.SceneObject.GetComponent<RectTransform>()!.Stretch();
        // The gradient's rectangle equals the filled one, so the two colours run over the full
        // height of 1280.
        background.Sprite = new Sprite("sky", 720, 1280)
            .FillRect(new Rect(0, 0, 720, 1280), Paint.Vertical(Color.FromHex("#1B2440"), Color.FromHex("#5A3A6E"), new Rect(0, 0, 720, 1280)))
            .Circle(new Vector2(600, 160), 70, Paint.Radial(Color.FromHex("#FFF4C0"), Color.FromHex("#FFF4C000"), new Vector2(600, 160), 70));

        for (var side = 0; side < 2; side++)
            Fighter(root, side);
        for (var bar = 0; bar < 2; bar++)
            HealthBar(root, bar);

        var cue = Widget(root, "Cue", new Vector2(0.5f, 0.45f), new Vector2(220, 220)).AddComponent<Image>();
        // Radii of 100 and 45 around (110, 110) keep the star inside its 220 by 220 sprite, with
        // 10 units to spare at the tips.
        cue.Sprite = new Sprite("cue", 220, 220).Polygon(Color.FromHex("#E84A5F"), Star(new Vector2(110, 110), 100, 45, 5));
        cue.SceneObject.AddComponent<Spinner>();

        string[] names = ["Rosso", "Verde", "Blu", "Giallo"];
        string[] colours = ["#E84A5F", "#4CAF50", "#3F7FE8", "#F2C94C"];
        for (var i = 0; i < 4; i++)
        {
            // The anchors come out as 0.125, 0.375, 0.625 and 0.875, the middles of four equal
            // columns.
            var button = Widget(root, names[i], new Vector2(0.125f + i * 0.25f, 0.86f), new Vector2(160, 160));
            button.AddComponent<Image>().Sprite = new Sprite("button", 160, 160).RoundedRect(new Rect(0, 0, 160, 160), 28, Color.FromHex(colours[i]), Color.White, 6);
            button.AddComponent<Button>();
            var label = Widget(button, "Label", new Vector2(0.5f, 0.5f), new Vector2(150, 50)).AddComponent<Label>();
            label.Text = names[i];
            label.FontSize = 30;
            label.Bold = true;
            label.Alignment = TextAnchor.MiddleCenter;
        }

        var score = Widget(root, "Score", new Vector2(0.5f, 0.04f), new Vector2(600, 60)).AddComponent<Label>();
        score.Text = "Combo 12 · già più forte";
        score.FontSize = 40;
        score.Alignment = TextAnchor.MiddleCenter;
        score.SceneObject.AddComponent<Counter>();

        var list = Widget(root, "Log", new Vector2(0.5f, 0.66f), new Vector2(640, 180));
        list.AddComponent<Image>().Color = new Color(0, 0, 0, 0.35f);
        var view = list.AddComponent<ScrollView>();
        // Each of the 20 rows takes 40 units plus 4 of spacing, hence 20 * 44 = 880, well over the
        // list's own 180, so there is something to scroll. The row count, row height and spacing
        // are repeated below and have to change together with this size.
        var content = Widget(list, "Content", new Vector2(0.5f, 1f), new Vector2(640, 20 * 44));
        view.Content = content.GetComponent<RectTransform>();
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 4;
        for (var row = 0; row < 20; row++)
        {
            var line = Widget(content, $"Row{row}", new Vector2(0.5f, 1f), new Vector2(620, 40)).AddComponent<Label>();
            line.Text = $"Turno {row + 1}: colpo critico, danno {17 * (row + 3)}";
            line.FontSize = 26;
        }
    }

    static void Fighter(SceneObject root, int side)
    {
        var figure = Widget(root, side == 0 ? "Hero" : "Enemy", new Vector2(side == 0 ? 0.27f : 0.73f, 0.28f), new Vector2(260, 320));
        // A negative X scale mirrors the picture, so the same drawing serves both sides and each
        // blade points towards the middle.
        if (side == 1)
            figure.Transform.LocalScale = new Vector2(-1, 1);
        var body = new Sprite("fighter", 260, 320)
            .Ellipse(new Vector2(130, 300), new Vector2(100, 18), new Color(0, 0, 0, 0.3f))
            .Polygon(Paint.Vertical(Color.FromHex("#3D5A80"), Color.FromHex("#1D2D44"), new Rect(60, 110, 140, 170)),
                new Vector2(70, 280), new Vector2(90, 120), new Vector2(170, 120), new Vector2(190, 280), new Vector2(130, 250))
            .Circle(new Vector2(130, 80), 50, Color.FromHex("#F1C27D"), Color.FromHex("#5C3D2E"), 4)
            .Line(14, Color.FromHex("#C0C0C0"), new Vector2(180, 160), new Vector2(240, 60), new Vector2(250, 40));
        figure.AddComponent<Image>().Sprite = body;
        figure.AddComponent<Bobber>();
    }

    static void HealthBar(SceneObject root, int side)
    {
        var frame = Widget(root, $"Bar{side}", new Vector2(side == 0 ? 0.27f : 0.73f, 0.1f), new Vector2(300, 36));
        frame.AddComponent<Image>().Sprite = new Sprite("frame", 300, 36).RoundedRect(new Rect(0, 0, 300, 36), 18, Color.FromHex("#222222"), Color.White, 3);
        // Being 10 units smaller than the frame both ways, the fill leaves a rim of 5 units around
        // it.
        var fill = Widget(frame, "Fill", new Vector2(0.5f, 0.5f), new Vector2(290, 26)).AddComponent<Image>();
        fill.Color = Color.FromHex(side == 0 ? "#4CAF50" : "#E84A5F");
        fill.FillMethod = FillMethod.Horizontal;
        fill.SceneObject.AddComponent<Drainer>();
    }

    /// <summary>
    /// Adds the RectTransform before returning, so callers can read it back, as Build does for the
    /// scroll view's content.
    /// </summary>
    static SceneObject Widget(SceneObject parent, string name, Vector2 anchor, Vector2 size)
    {
        var child = parent.CreateChild(name);
        child.AddComponent<RectTransform>().Place(anchor, size, Vector2.Zero, new Vector2(0.5f, 0.5f));
        return child;
    }

    /// <summary>
    /// Returns two vertices per point, alternating between the outer and inner radius. With 5
    /// points that is 10 vertices, 36 degrees apart; the first, at -90 degrees, lies at (110, 10)
    /// for the cue, straight above the centre because Y grows downwards in these sprites.
    /// </summary>
    static Vector2[] Star(Vector2 centre, float outer, float inner, int points)
    {
        var result = new Vector2[points * 2];
        for (var i = 0; i < result.Length; i++)
        {
            var angle = MathF.PI * i / points - MathF.PI / 2;
            var radius = i % 2 == 0 ? outer : inner;
            result[i] = centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return result;
    }

    sealed class Spinner : Component
    {
        /// <summary>
        /// Scaling by the frame time keeps the speed at 45 per second whatever the frame rate.
        /// </summary>
        protected override void Update() => Transform.LocalRotation += 45 * Time.DeltaTime;
    }

    sealed class Bobber : Component
    {
        protected override void Update()
        {
            var position = Transform.LocalPosition;
            // The sine is added to the current position, not to a fixed start, so the steps
            // accumulate. At 60 updates a second from time zero, the sum swings between about 0
            // and 20 units, once every 2.1 seconds.
            Transform.LocalPosition = position with { Y = position.Y + MathF.Sin((float)Time.Time * 3) * 0.5f };
        }
    }

    sealed class Drainer : Component
    {
        protected override void Update()
        {
            var image = GetComponent<Image>()!;
            // The cosine keeps the amount between 0 and 1: full at time zero, empty after about
            // 4.5 seconds and full again after about 9.
            image.FillAmount = 0.5f + 0.5f * MathF.Cos((float)Time.Time * 0.7f);
        }
    }

    sealed class Counter : Component
    {
        /// <summary>
        /// Ready-made strings, so changing the label builds no new text during a frame.
        /// </summary>
        readonly string[] texts = ["Combo 12 · già più forte", "Combo 13 · già più forte", "Combo 14 · già più forte"];
        protected override void Update()
        {
            var label = GetComponent<Label>()!;
            // Moves on every half second and wraps round: at 1.6 seconds, (int)3.2 is 3, and 3 % 3
            // shows the first text again.
            label.Text = texts[(int)(Time.Time * 2) % texts.Length];
        }
    }
}
