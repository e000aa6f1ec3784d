/*
 * Drives the engine's keyboard focus with simulated keys and checks which widget holds the ring,
 * in what order widgets are visited and which of them get pressed. Press queues a key and runs one
 * tick, in which the key takes effect, and the tests then read the focused object's name and the
 * list of clicks. The widgets are laid out on a stretched canvas made by the constructor. Order
 * follows the position on screen and not the order of creation, and it leaves out what a modal
 * covers.
 */
using System.Numerics;

namespace Inkbrawl.Engine.Tests.Widgets;

public class FocusNavigatorTests
{
    private readonly GameEngine engine = new() { RethrowExceptions = true };
    private readonly SceneObject canvas;
    private readonly List<string> clicks = new();

    public FocusNavigatorTests()
    {
        canvas = engine.CreateObject("Canvas");
        canvas.AddComponent<RectTransform>().Stretch();
    }

    private Button MakeButton(string name, Vector2 center, Vector2? size = null, SceneObject? parent = null)
    {
        var obj = (parent ?? canvas).CreateChild(name);
        // With the pivot at one half, the given position is the button's centre, so the
        // coordinates in the tests are centres.
        obj.AddComponent<RectTransform>().Place(Vector2.Zero, size ?? new Vector2(120, 80), center, new Vector2(0.5f, 0.5f));
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    private void Press(Key key)
    {
        engine.Input.PressKey(key);
        engine.Tick(0.016);
    }

    private string? Current => engine.Focus.Current?.SceneObject.Name;

    [Fact]
    public void Keys_walk_the_buttons_in_reading_order_wrapping_round_and_Enter_or_Space_press_the_one_under_the_ring()
    {
        // Rows read top to bottom, left to right; a button a little lower than its neighbour still shares its row.
        MakeButton("BottomRight", new(500, 900));
        MakeButton("TopRight", new(500, 200));
        MakeButton("TopLeft", new(200, 210));
        MakeButton("BottomLeft", new(200, 900));
        MakeButton("Middle", new(360, 500));
        // TopLeft's centre is 10 lower than TopRight's, yet they count as one row because the
        // buttons are 80 tall. Sorting by height alone would put TopRight first.
        Assert.Equal(["TopLeft", "TopRight", "Middle", "BottomLeft", "BottomRight"], engine.Focus.Order().Select(s => s.SceneObject.Name));

        Press(Key.Tab);
        Assert.Equal("TopLeft", Current);
        Assert.True(engine.Focus.RingVisible);
        // Right and Down both step forward, from TopLeft to TopRight and on to Middle.
        Press(Key.Right);
        Press(Key.Down);
        Assert.Equal("Middle", Current);
        // Up, ShiftTab and Left all step back: from Middle to TopRight, to TopLeft, then round
        // past the start to BottomRight.
        Press(Key.Up);
        Press(Key.ShiftTab);
        Press(Key.Left);
        Assert.Equal("BottomRight", Current);
        Press(Key.Enter);
        Press(Key.Space);
        Assert.Equal(["BottomRight", "BottomRight"], clicks);

        // The pointer hides the ring; the next key only shows it again where it was.
        engine.Input.MovePointer(new Vector2(5, 5));
        engine.Tick(0.016);
        Assert.False(engine.Focus.RingVisible);
        // While the ring is hidden, Enter is spent on showing it, so the click count stays at 2.
        Press(Key.Enter);
        Assert.Equal("BottomRight", Current);
        Assert.Equal(2, clicks.Count);
    }

    [Fact]
    public void A_modal_over_the_screen_takes_the_ring_and_a_key_the_game_took_is_not_seen()
    {
        MakeButton("Under", new(360, 300));
        Press(Key.Tab);
        Assert.Equal("Under", Current);

        var modal = canvas.CreateChild("Modal");
        modal.AddComponent<RectTransform>().Stretch();
        modal.AddComponent<Image>();
        MakeButton("Ok", new(360, 700), parent: modal);
        // The stretched image covers the button beneath, and one tick without any key is enough
        // for the ring to move into the modal.
        engine.Tick(0.016);
        Assert.Equal("Ok", Current);
        Assert.Equal(["Ok"], engine.Focus.Order().Select(s => s.SceneObject.Name));

        // KeyTaker claims Enter in its Update in each tick, so navigation must look at the keys
        // after components have updated. Space is not claimed and still presses the button.
        modal.AddComponent<KeyTaker>();
        Press(Key.Enter);
        Assert.Empty(clicks);
        Press(Key.Space);
        Assert.Equal(["Ok"], clicks);

        // Once the modal is hidden, the ring returns to the widget that can be reached again, also
        // without a key.
        modal.SetActive(false);
        engine.Tick(0.016);
        Assert.Equal("Under", Current);
    }

    [Fact]
    public void Widgets_scrolled_out_of_view_are_visited_after_the_view_s_place_and_scrolled_into_it()
    {
        MakeButton("Above", new(360, 100));
        MakeButton("Below", new(360, 1200));
        var viewObject = canvas.CreateChild("View");
        // The view spans 300 to 700 in height. Before scrolling, rows 0 and 1 lie within it and
        // rows 2 to 4 are out of sight below.
        viewObject.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(600, 400), new Vector2(360, 500), new Vector2(0.5f, 0.5f));
        viewObject.AddComponent<Image>();
        var view = viewObject.AddComponent<ScrollView>();
        var content = viewObject.CreateChild("Content");
        var contentRect = content.AddComponent<RectTransform>();
        contentRect.Place(Vector2.Zero, new Vector2(600, 1000), Vector2.Zero, Vector2.Zero);
        view.Content = contentRect;
        for (var i = 0; i < 5; i++) MakeButton("Row" + i, new Vector2(300, 100 + 200 * i), new Vector2(500, 150), content);
        engine.Tick(0.016);

        // Unscrolled, the centre of Row4 would be at 300 + 900 = 1200, level with Below. The rows
        // are still visited together at the view's place, ahead of Below.
        Assert.Equal(["Above", "Row0", "Row1", "Row2", "Row3", "Row4", "Below"], engine.Focus.Order().Select(s => s.SceneObject.Name));
        Press(Key.Tab);
        for (var i = 0; i < 5; i++) Press(Key.Down);
        Assert.Equal("Row4", Current);
        // Scrolled just far enough: the row's bottom on the viewport's bottom.
        Assert.Equal(1275f - 700f, view.Offset.Y, 1);
        // The hit test shows that the row can really be reached by the pointer after scrolling,
        // not merely that it has the focus.
        Assert.True(engine.HitTest(engine.Focus.Current!.SceneObject.RectTransform!.WorldRect.Center).Selectable == engine.Focus.Current);
        Press(Key.Enter);
        Assert.Equal(["Row4"], clicks);
    }

    [Fact]
    public void An_input_field_under_the_ring_has_the_caret_and_keeps_Space_for_its_text()
    {
        var fieldObject = canvas.CreateChild("Field");
        fieldObject.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(400, 80), new Vector2(360, 200), new Vector2(0.5f, 0.5f));
        var field = fieldObject.AddComponent<InputField>();
        MakeButton("Send", new(360, 400));

        Press(Key.Tab);
        Assert.True(field.IsFocused);
        engine.Input.TypeText("a b");
        // A real keyboard sends both the character and the key press. The text must hold a single
        // space, and the Space key must neither add another nor act as a press.
        engine.Input.PressKey(Key.Space);
        engine.Tick(0.016);
        Assert.Equal("a b", field.Text);
        Assert.Equal("Field", Current);
        // Tab still moves on from a text field, which takes the caret away, and Space then presses
        // the button as usual.
        Press(Key.Tab);
        Assert.False(field.IsFocused);
        Press(Key.Space);
        Assert.Equal(["Send"], clicks);
    }

    private sealed class KeyTaker : Component
    {
        protected override void Update() => Engine.Input.UseKey(Key.Enter);
    }
}
