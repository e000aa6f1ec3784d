/*
 * Checks what the engine's render pass writes into a DrawList: triangle, text, clip and picture
 * commands with their positions and colours. The tests build a small scene, mostly through Widget,
 * render it, and read the list back through Bounds, CoveredArea or the command array. xUnit makes
 * a new instance for each test case, so the shared engine and list start empty. Each render
 * replaces what the list held, which the tests that render twice depend on.
 */
using System.Numerics;

namespace Inkbrawl.Engine.Tests.Drawing;

public class DrawListTests
{
    /// <summary>
    /// With RethrowExceptions on, an exception the engine catches is thrown again and fails the
    /// test, instead of ending up only in the log.
    /// </summary>
    private readonly GameEngine engine = new() { RethrowExceptions = true };
    // Soft edges of no width: these tests look at the shapes' geometry; the edges have a test of their own.
    private readonly DrawList list = new() { PixelSize = 0f };

    /// <summary>
    /// Makes an object with a RectTransform whose corner sits at rect.Min and whose size is
    /// rect.Size, so the same rectangle can be written again as the expected bounds. Without a
    /// parent, the object is created directly on the engine.
    /// </summary>
    private RectTransform Widget(string name, Rect rect, SceneObject? parent = null)
    {
        var obj = parent?.CreateChild(name) ?? engine.CreateObject(name);
        var rt = obj.AddComponent<RectTransform>();
        rt.Place(Vector2.Zero, rect.Size, rect.Min, Vector2.Zero);
        return rt;
    }

    /// <summary>
    /// Finds the smallest rectangle around the vertices. The corners start at the opposite float
    /// extremes so that the first vertex replaces both; an empty span would leave them inverted, so
    /// callers must pass at least one vertex.
    /// </summary>
    private static Rect Bounds(ReadOnlySpan<DrawVertex> vertices)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        return Rect.FromMinMax(min, max);
    }

    [Fact]
    public void Images_draw_in_tree_order_with_tint_and_group_alpha_applied()
    {
        // Neither image has a sprite, so each is a plain quad of two triangles, with no soft strip
        // counted.
        var back = Widget("Back", new Rect(0, 0, 720, 1280)).SceneObject.AddComponent<Image>();
        back.Color = Color.Blue;
        var front = Widget("Front", new Rect(100, 200, 50, 60));
        front.SceneObject.AddComponent<Image>().Color = Color.Red;
        front.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;

        engine.Render(list);

        // Neighbouring shapes share one command: 2 quads of 6 vertices make 12. The first six
        // belong to the object created first, which therefore lies underneath.
        var command = Assert.Single(list.Commands.ToArray());
        Assert.Equal(12, command.Count);
        var vertices = list.Vertices;
        Assert.Equal(new Rect(0, 0, 720, 1280), Bounds(vertices[..6]));
        Assert.Equal(new Rect(100, 200, 50, 60), Bounds(vertices[6..]));
        Assert.Equal(new Color32(0, 0, 255, 255), vertices[0].Color);
        // The tint's full alpha times the group's 0.5 gives 127.5, which rounds to 128.
        Assert.Equal(new Color32(255, 0, 0, 128), vertices[6].Color);
    }

    [Fact]
    public void Sprites_fit_the_image_rectangle_stretched_or_keeping_their_aspect()
    {
        // The sprite is twice as wide as high, so a square image must either distort it or leave
        // room free.
        var sprite = new Sprite("Bar", 100, 50).FillRect(new Rect(0, 0, 100, 50), Color.White);
        var image = Widget("Image", new Rect(0, 0, 400, 400)).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;

        engine.Render(list);
        Assert.Equal(new Rect(0, 0, 400, 400), Bounds(list.Vertices));

        image.PreserveAspect = true;
        engine.Render(list);
        // The smaller of the scales 400 / 100 and 400 / 50 is 4, giving 400 by 200; the 200 px
        // left over are split evenly, so the picture starts at y = 100.
        Assert.Equal(new Rect(0, 100, 400, 200), Bounds(list.Vertices));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)] // a window twice the design size
    public void Shapes_fade_to_nothing_over_one_window_pixel_past_their_edge_however_the_sprite_is_stretched(float pixelSize)
    {
        // Stretching to 400 by 400 scales the sprite by 4 across and 8 down. A strip made in
        // sprite units would grow by those factors, while the expected one is pixelSize wide on
        // all sides.
        var sprite = new Sprite("Bar", 100, 50).FillRect(new Rect(0, 0, 100, 50), Color.White);
        Widget("Image", new Rect(0, 0, 400, 400)).SceneObject.AddComponent<Image>().Sprite = sprite;
        var soft = new DrawList { PixelSize = pixelSize };

        engine.Render(soft);

        // At a pixel size of 0.5 the bounds run from -0.5 to 400.5, a width of 401.
        Assert.Equal(new Rect(-pixelSize, -pixelSize, 400 + 2 * pixelSize, 400 + 2 * pixelSize), Bounds(soft.Vertices));
        foreach (var v in soft.Vertices)
        {
            // Vertices exactly on the edge count as inside and stay opaque; only the strip's outer
            // ones are transparent, so the fade lies wholly outside the shape.
            var outside = v.Position.X < 0 || v.Position.Y < 0 || v.Position.X > 400 || v.Position.Y > 400;
            Assert.Equal(outside ? 0 : 255, v.Color.A);
        }
    }

    /// <summary>
    /// The expected counts add up in drawing order: the small square, 6 for each side of it that
    /// keeps its strip, the cover, and the cover's four strips. That gives 36, 60 and 54. With the
    /// small square at x = 1, its left side and the top and bottom sides starting there keep their
    /// strips, while the right side at x = 11 loses its own.
    /// </summary>
    [Theory]
    // An opaque square over the whole of a small one hides the small one's soft strip.
    [InlineData(40f, 1f, 6 + 6 + 4 * 6)]
    // Seen through a translucent one, the strip stays; at the cover's edge, so do the three sides that reach near it.
    [InlineData(40f, 0.5f, 6 + 4 * 6 + 6 + 4 * 6)]
    [InlineData(1f, 1f, 6 + 3 * 6 + 6 + 4 * 6)]
    public void Soft_edges_a_later_opaque_shape_covers_are_left_out(float smallAt, float coverAlpha, int vertices)
    {
        // Order matters here: the blue square is added second and so lies over the red one. Only a
        // later shape can hide an earlier one's strip.
        var sprite = new Sprite("Stack", 100, 100)
            .FillRect(new Rect(smallAt, 40, 10, 10), Color.Red)
            .FillRect(new Rect(0, 0, 100, 100), Color.Blue with { A = coverAlpha });
        Widget("Image", new Rect(0, 0, 100, 100)).SceneObject.AddComponent<Image>().Sprite = sprite;

        engine.Render(list);

        // The list's pixel size is 0, yet the strips still count: they have vertices, only no
        // width.
        Assert.Equal(vertices, list.Vertices.Length);
    }

    [Fact]
    public void Sprites_shared_by_images_are_tessellated_again_only_after_a_change()
    {
        // Both images use this one sprite object, so a single change to it has to show up in both.
        var sprite = new Sprite("Dot", 10, 10).Circle(new Vector2(5, 5), 5, Color.White);
        Widget("A", new Rect(0, 0, 10, 10)).SceneObject.AddComponent<Image>().Sprite = sprite;
        Widget("B", new Rect(20, 0, 10, 10)).SceneObject.AddComponent<Image>().Sprite = sprite;

        engine.Render(list);
        var before = list.Vertices.Length;
        // The sprite has already been drawn once. If the triangles from that render were used
        // again, the count below would stay at its old value.
        sprite.FillRect(new Rect(0, 0, 2, 2), Color.Black);
        engine.Render(list);

        // A square and the soft strip along its four sides, in both images.
        Assert.Equal(before + 2 * (6 + 4 * 6), list.Vertices.Length);
        // Both images emit equally many vertices, so the second half is B's. The added square lies
        // inside the circle's bounding box and leaves the bounds as they were.
        Assert.Equal(new Rect(20, 0, 10, 10), Bounds(list.Vertices[(list.Vertices.Length / 2)..]));
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_margins_and_stretches_its_middle()
    {
        // The two squares fill exactly the top-left and bottom-right corners that the border of 20
        // marks off, so neither may be stretched.
        var sprite = new Sprite("Frame", 100, 100) { Border = Thickness.All(20) }
            .FillRect(new Rect(0, 0, 20, 20), Color.White)
            .FillRect(new Rect(80, 80, 20, 20), Color.White);
        var image = Widget("Frame", new Rect(0, 0, 400, 100)).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;

        engine.Render(list);

        // Each square yields the same number of vertices, so the halves separate them.
        var half = list.Vertices.Length / 2;
        Assert.Equal(new Rect(0, 0, 20, 20), Bounds(list.Vertices[..half]));
        // The right margin keeps its 20 px and moves to 400 - 20 = 380. The widget is as high as
        // the sprite, so y stays 80.
        Assert.Equal(new Rect(380, 80, 20, 20), Bounds(list.Vertices[half..]));
    }

    [Fact]
    public void Rich_labels_emit_one_text_command_per_styled_piece_with_the_label_alpha()
    {
        var label = Widget("Rich", new Rect(0, 0, 400, 50)).SceneObject.AddComponent<RichLabel>();
        label.Text = "Get <b>50</b> <color=#00FF00>gems</color>";
        label.FontSize = 20;
        label.Color = Color.White.WithAlpha(0.5f);

        engine.Render(list);

        var texts = list.Commands.ToArray().Where(c => c.Kind == DrawCommandKind.Text).ToArray();
        // The space between the two tags is a piece of its own, but a blank piece emits no
        // command.
        Assert.Equal(["Get ", "50", "gems"], texts.Select(t => t.Text));
        Assert.Equal([false, true, false], texts.Select(t => t.Bold));
        // The tag replaces the label's red, green and blue, while the alpha still comes from the
        // label: 0.5 of 255 rounds to 128.
        Assert.Equal(new Color32(0, 255, 0, 128), texts[2].Color);
        // Four characters of 10 px put "50" at 40. Two bold ones of 11 px and the space of 10 px
        // then put "gems" at 40 + 22 + 10 = 72.
        Assert.Equal([0f, 40f, 72f], texts.Select(t => t.Position.X)); // bold characters are wider, the lone space takes its place
    }

    /// <summary>
    /// The box is 150 px wide and a character 10 px, so 15 fit on a line. "one two three " takes
    /// 14, and "four" has to wrap; the rich text needs 112 px and stays on one line.
    /// </summary>
    [Theory]
    [InlineData(true, "Get <b>50</b> <color=#00FF00>gems</color>", new[] { "Get ", "50", "gems" })]
    [InlineData(false, "one two three four", new[] { "one two three ", "four" })] // wraps onto a second line
    public void A_label_whose_text_shrinks_or_turns_blank_draws_only_its_new_text(bool rich, string longText, string[] longPieces)
    {
        var obj = Widget("Label", new Rect(0, 0, 150, 100)).SceneObject;
        var label = rich ? obj.AddComponent<RichLabel>() : obj.AddComponent<Label>();
        label.FontSize = 20;
        (string Text, string[] Drawn)[] steps = [(longText, longPieces), ("Done", ["Done"]), ("   ", []), (longText, longPieces)];

        // The same label and list go through all the steps, so a piece left over from the longer
        // text would appear as an extra command, such as "four" after "Done". Coming back to the
        // long text shows that its pieces return after a blank one.
        foreach (var (text, drawn) in steps)
        {
            label.Text = text;
            engine.Render(list);
            var texts = list.Commands.ToArray().Where(c => c.Kind == DrawCommandKind.Text).Select(c => c.Text);
            Assert.Equal(drawn, texts);
        }
    }

    /// <summary>
    /// Text starts 12 px inside the field. The long text has 30 characters of 10 px, or 300 px, and
    /// its end is held at 300 - 12 = 288, so it begins at -12.
    /// </summary>
    [Theory]
    [InlineData("", false, "Email", 12f)]
    [InlineData("abc", true, "***", 12f)]
    [InlineData("abcdefghijklmnopqrstuvwxyz0123", false, "abcdefghijklmnopqrstuvwxyz0123", 288f - 300f)] // too long: its end stays in view
    public void Input_fields_show_placeholder_mask_or_the_end_of_long_text_inside_their_clip(string text, bool password, string shown, float x)
    {
        var field = Widget("Field", new Rect(0, 0, 300, 50)).SceneObject.AddComponent<InputField>();
        field.FontSize = 20;
        field.Placeholder = "Email";
        field.IsPassword = password;
        field.Text = text;

        engine.Render(list);

        var commands = list.Commands.ToArray();
        // The clip has to come before the text, because long text starts left of the field and
        // must be cut off there.
        Assert.Equal(DrawCommandKind.SetClip, commands[0].Kind);
        // Exactly one text command is allowed, so the placeholder and the typed text can't both be
        // drawn.
        var line = Assert.Single(commands, c => c.Kind == DrawCommandKind.Text);
        Assert.Equal(shown, line.Text);
        Assert.Equal(x, line.Position.X);
    }

    [Fact]
    public void A_mirrored_parent_flips_shapes_but_text_stays_readable_inside_its_box()
    {
        var holder = engine.CreateObject("Holder");
        holder.Transform.LocalPosition = new Vector2(300, 300);
        // The negative scale maps local x to 300 - x, so the box from 0 to 100 lands between 200
        // and 300.
        holder.Transform.LocalScale = new Vector2(-1, 1);
        var sprite = new Sprite("Arrow", 100, 100).Polygon(Color.White, new(0, 0), new(100, 50), new(0, 100));
        var rt = holder.CreateChild("Arrow").AddComponent<RectTransform>();
        rt.Place(Vector2.Zero, new Vector2(100, 100), Vector2.Zero, Vector2.Zero);
        rt.SceneObject.AddComponent<Image>().Sprite = sprite;
        var label = rt.SceneObject.AddComponent<Label>();
        label.Text = "Hi";
        label.FontSize = 20;

        engine.Render(list);

        // The image was added before the label on the same object, so its triangles come first.
        var triangles = list.Commands[0];
        Assert.Equal(new Rect(200, 300, 100, 100), Bounds(list.Vertices[triangles.First..(triangles.First + triangles.Count)]));
        var text = list.Commands[1];
        Assert.Equal(DrawCommandKind.Text, text.Kind);
        // Local x = 0 lands at 300, and the word has to end there while still reading left to
        // right, so it starts at 300 - 20 = 280.
        Assert.Equal(new Vector2(280, 300), text.Position); // the 20 px wide word sits at the box's mirrored left edge
    }

    [Fact]
    public void A_horizontally_filled_image_clips_to_its_filled_part_and_restores_the_clip()
    {
        var image = Widget("Bar", new Rect(10, 10, 200, 20)).SceneObject.AddComponent<Image>();
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = FillOrigin.Right;
        image.FillAmount = 0.25f;

        engine.Render(list);

        var commands = list.Commands.ToArray();
        // The clip must be set before the triangles and undone after them, or whatever is drawn
        // next would be cut as well.
        Assert.Equal([DrawCommandKind.SetClip, DrawCommandKind.Triangles, DrawCommandKind.SetClip], commands.Select(c => c.Kind));
        // A quarter of 200 px is 50, measured from the right edge at 210, so the visible part
        // starts at 160.
        Assert.Equal(new Rect(160, 10, 50, 20), commands[0].Clip);
        // Nothing encloses the image, so restoring means having no clip at all.
        Assert.False(commands[2].HasClip);
    }

    /// <summary>
    /// The areas are shares of the 100 by 100 image, 10000 in all. Y grows downwards, so (75, 25)
    /// lies in the top-right quarter and (25, 75) in the bottom-left one.
    /// </summary>
    [Theory]
    [InlineData(0.25f, true, 2500f, 25f, 75f)]   // the quarter right of twelve o'clock
    [InlineData(0.75f, false, 7500f, 75f, 25f)]  // three quarters anticlockwise leave the top-right quarter empty
    [InlineData(0.5f, true, 5000f, 25f, 50f)]
    public void A_radial_fill_keeps_the_swept_part_of_the_image(float amount, bool clockwise, float area, float emptyX, float emptyY)
    {
        var sprite = new Sprite("Disc", 100, 100).FillRect(new Rect(0, 0, 100, 100), Color.White);
        var image = Widget("Timer", new Rect(0, 0, 100, 100)).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = amount;
        image.FillClockwise = clockwise;

        engine.Render(list);

        // The area alone would also match a sweep in the wrong direction; the point that must stay
        // empty settles which part is kept.
        Assert.Equal(area, CoveredArea(list.Vertices, new Vector2(emptyX, emptyY)), 0.5f);
    }

    // Sums the triangles' area, checking that none of them covers the given point.
    private static float CoveredArea(ReadOnlySpan<DrawVertex> vertices, Vector2 mustStayEmpty)
    {
        var covered = 0f;
        // The list holds three vertices of its own for each triangle, with no sharing by index.
        for (var i = 0; i < vertices.Length; i += 3)
        {
            var (a, b, c) = (vertices[i].Position, vertices[i + 1].Position, vertices[i + 2].Position);
            // Half the cross product of two edges is the area. The absolute value lets triangles
            // of either winding count, and overlapping ones count twice.
            covered += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
            Assert.False(Inside(mustStayEmpty, a, b, c), $"{mustStayEmpty} is covered");
        }
        return covered;
    }

    /// <summary>
    /// The point is inside when it lies on the same side of all three edges, whichever way the
    /// triangle winds. The comparisons are strict, so a point on an edge is outside, and a soft
    /// strip of no width contains no point.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        // The sign of this cross product tells on which side of the line from u to v the point
        // lies; 0 means on the line.
        float Side(Vector2 u, Vector2 v) => (v.X - u.X) * (p.Y - u.Y) - (v.Y - u.Y) * (p.X - u.X);
        var (d1, d2, d3) = (Side(a, b), Side(b, c), Side(c, a));
        return (d1 > 0 && d2 > 0 && d3 > 0) || (d1 < 0 && d2 < 0 && d3 < 0);
    }

    [Fact]
    public void Scroll_views_clip_their_children_within_enclosing_clips()
    {
        var outer = Widget("Outer", new Rect(0, 0, 300, 300));
        outer.SceneObject.AddComponent<ScrollView>();
        var inner = Widget("Inner", new Rect(200, 200, 300, 300), outer.SceneObject);
        inner.SceneObject.AddComponent<ScrollView>();
        Widget("Item", new Rect(0, 0, 10, 10), inner.SceneObject).SceneObject.AddComponent<Image>();

        engine.Render(list);

        var clips = list.Commands.ToArray().Where(c => c.Kind == DrawCommandKind.SetClip).ToArray();
        // The inner view spans 200 to 500, and only 200 to 300 lies within the outer one, hence
        // 100 by 100. Leaving the inner view brings back the outer clip, and leaving the outer one
        // ends with no clip.
        Assert.Equal([new Rect(0, 0, 300, 300), new Rect(200, 200, 100, 100), new Rect(0, 0, 300, 300), default], clips.Select(c => c.Clip));
    }

    [Fact]
    public void Gradients_colour_each_vertex_by_its_position()
    {
        var rect = new Rect(0, 0, 100, 100);
        var sprite = new Sprite("Fade", 100, 100).FillRect(rect, Paint.Vertical(Color.White, Color.Black, rect));
        Widget("Fade", rect).SceneObject.AddComponent<Image>().Sprite = sprite;

        engine.Render(list);

        foreach (var v in list.Vertices)
        {
            // White at the top fades to black at y = 100, so y = 0 expects 255 and y = 100 expects
            // 0. The margin of 1 allows for rounding and is computed in int, so it can't wrap at
            // either end.
            var expected = (byte)MathF.Round(255 * (1 - v.Position.Y / 100f));
            Assert.InRange(v.Color.R, expected - 1, expected + 1);
        }
    }

    [Fact]
    public void Concave_polygons_are_filled_without_covering_their_notch()
    {
        // A "U" shape: the notch between the arms must stay empty.
        var sprite = new Sprite("U", 30, 30).Polygon(Color.White, new(0, 0), new(10, 0), new(10, 20), new(20, 20), new(20, 0), new(30, 0), new(30, 30), new(0, 30));
        Widget("U", new Rect(0, 0, 30, 30)).SceneObject.AddComponent<Image>().Sprite = sprite;

        engine.Render(list);

        // The outline spans 30 by 30 = 900, and the notch of 10 by 20 takes away 200. The point
        // (15, 5) lies within the notch.
        Assert.Equal(900f - 200f, CoveredArea(list.Vertices, new Vector2(15, 5)), 0.01f);
    }

    [Fact]
    public void The_lowest_active_camera_sets_the_clear_colour()
    {
        // Only the other camera is given a colour, so the opaque black expected below is this
        // one's default, and red would mean the wrong camera was chosen.
        engine.CreateObject("Back").AddComponent<Camera>().Depth = -1;
        var front = engine.CreateObject("Front").AddComponent<Camera>();
        front.BackgroundColor = Color.Red;

        engine.Render(list);
        Assert.Equal(new Color32(0, 0, 0, 255), list.ClearColor);
    }

    [Fact]
    public void A_kept_picture_gives_the_triangles_the_image_would_draw_and_falls_back_to_them_when_tinted()
    {
        var sprite = new Sprite("Art", 100, 140).Circle(new Vector2(50, 60), 40, Color.Red, Color.Black, 3f).FillRect(new Rect(10, 100, 80, 30), Color.Green);
        var rt = Widget("Art", new Rect(30, 40, 200, 200));
        rt.SceneObject.Transform.LocalScale = new Vector2(0.7f, 0.7f);
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        var soft = new DrawList { PixelSize = 1.4f };
        engine.Render(soft);
        // Copied, because the next render into the same list replaces these vertices.
        var drawn = soft.Vertices.ToArray();

        image.KeepsPicture = true;
        engine.Render(soft);
        var picture = Assert.Single(soft.Commands.ToArray(), c => c.Kind == DrawCommandKind.Picture);
        // The picture command stands in for the triangles, so the list must hold none of its own.
        Assert.Empty(soft.Vertices.ToArray());
        // The pixel size has to match the first render, since it sets how wide the soft strips
        // are. Laying the picture down with the identity matrix leaves its placement unchanged, so
        // vertices can be compared one by one.
        var laid = new DrawList { PixelSize = 1.4f };
        laid.AddPicture(picture, Matrix3x2.Identity);

        Assert.Equal(drawn.Length, laid.Vertices.Length);
        for (var i = 0; i < drawn.Length; i++)
        {
            Assert.Equal(drawn[i].Color, laid.Vertices[i].Color);
            // Colours must match exactly, while positions may differ by less than a thousandth to
            // allow for float rounding.
            Assert.True(Vector2.Distance(drawn[i].Position, laid.Vertices[i].Position) < 1e-3f);
            // The drawn vertices include the outer ends of the soft strips, so the picture's
            // bounds must reach past the shapes themselves.
            Assert.True(picture.Bounds.Contains(drawn[i].Position), $"{drawn[i].Position} outside {picture.Bounds}");
        }

        // Half alpha is enough of a tint to give up the picture, and the same number of triangles
        // must come back.
        image.Color = new Color(1f, 1f, 1f, 0.5f);
        engine.Render(soft);
        Assert.DoesNotContain(soft.Commands.ToArray(), c => c.Kind == DrawCommandKind.Picture);
        Assert.Equal(drawn.Length, soft.Vertices.Length);
    }
}
