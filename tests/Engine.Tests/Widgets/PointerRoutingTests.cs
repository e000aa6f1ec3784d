/*
 * Sends simulated taps, presses and drags through the engine and checks which widget reacts, if
 * any. Input calls queue what happens and the following tick routes it to the topmost widget that
 * takes the pointer at that point. Listeners record clicks by name, so the tests can compare both
 * the count and the order. Coordinates are screen positions on a stretched canvas, and later
 * siblings lie on top of earlier ones.
 */
using System.Numerics;

namespace Inkbrawl.Engine.Tests.Widgets;

public class PointerRoutingTests
{
    private readonly GameEngine engine = new() { RethrowExceptions = true };
    private readonly SceneObject canvas;

    public PointerRoutingTests()
    {
        canvas = engine.CreateObject("Canvas");
        canvas.AddComponent<RectTransform>().Stretch();
    }

    /// <summary>
    /// Passing one list to several buttons records their clicks in a common order; leaving it out
    /// gives the button a list of its own.
    /// </summary>
    private (Button Button, List<string> Clicks) MakeButton(string name, Vector2 center, Vector2 size, List<string>? clicks = null, SceneObject? parent = null)
    {
        clicks ??= new List<string>();
        var obj = (parent ?? canvas).CreateChild(name);
        obj.AddComponent<RectTransform>().Place(Vector2.Zero, size, center, new Vector2(0.5f, 0.5f));
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        var log = clicks;
        button.OnClick.AddListener(() => log.Add(name));
        return (button, clicks);
    }

    private void TapAndTick(Vector2 point)
    {
        // Press and release fall in the same frame, so the one tick is enough for a complete
        // click.
        engine.Input.Tap(point);
        engine.Tick(0.016);
    }

    [Fact]
    public void A_tap_goes_to_the_topmost_button_only()
    {
        var clicks = new List<string>();
        MakeButton("Under", new(360, 640), new(300, 300), clicks);
        MakeButton("Over", new(400, 640), new(100, 100), clicks);

        // The first point lies in both buttons and goes to the later one. At x = 250 just Under is
        // hit, as it spans 210 to 510 and Over 350 to 450. The last point hits neither.
        TapAndTick(new(400, 640));
        TapAndTick(new(250, 640));
        TapAndTick(new(10, 10));

        Assert.Equal(["Over", "Under"], clicks);
    }

    [Fact]
    public void A_covering_image_blocks_the_button_beneath_unless_it_lets_the_pointer_through()
    {
        var (_, clicks) = MakeButton("Button", new(360, 640), new(200, 100));
        var overlay = canvas.CreateChild("Overlay");
        overlay.AddComponent<RectTransform>().Stretch();
        var image = overlay.AddComponent<Image>();

        // The overlay has nothing to click, yet its image uses up the tap.
        TapAndTick(new(360, 640));
        Assert.Empty(clicks);

        image.RaycastTarget = false;
        TapAndTick(new(360, 640));
        Assert.Equal(["Button"], clicks);
    }

    [Fact]
    public void A_label_on_a_button_passes_the_click_to_it()
    {
        var (button, clicks) = MakeButton("Button", new(360, 640), new(200, 100));
        var caption = button.SceneObject.CreateChild("Caption");
        caption.AddComponent<RectTransform>().Stretch();
        // The label is made a pointer target on purpose, so it is hit in front of the button and
        // the click has to pass up to its parent.
        caption.AddComponent<Label>().RaycastTarget = true;

        TapAndTick(new(360, 640));

        Assert.Equal(["Button"], clicks);
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("disabled")]
    [InlineData("inactive")]
    [InlineData("group not interactable")]
    public void Buttons_that_cannot_interact_ignore_taps_and_direct_clicks(string state)
    {
        var (button, clicks) = MakeButton("Button", new(360, 640), new(200, 100));
        switch (state)
        {
            case "not interactable": button.Interactable = false; break;
            case "disabled": button.Enabled = false; break;
            case "inactive": button.SceneObject.SetActive(false); break;
            // The group sits on the canvas, so the button has to take the state over from an
            // ancestor.
            default: canvas.AddComponent<CanvasGroup>().Interactable = false; break;
        }

        TapAndTick(new(360, 640));
        // Click itself must refuse and return false, since code can call it without any hit test.
        Assert.False(button.Click());
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_press_that_is_released_elsewhere_is_no_click()
    {
        var (_, clicks) = MakeButton("Button", new(360, 640), new(200, 100));
        engine.Input.PressPointer(new(360, 640));
        engine.Tick(0.016);
        // The release comes in a later frame and over empty canvas, so the press has to be
        // remembered between ticks and then dropped.
        engine.Input.ReleasePointer(new(10, 10));
        engine.Tick(0.016);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Hits_follow_rotation_and_mirroring()
    {
        var (button, clicks) = MakeButton("Button", new(360, 640), new(200, 40));
        // The button covers x 260 to 460 and y 620 to 660. Turned by 90 degrees it covers x 340 to
        // 380 and y 540 to 740, and so takes in (360, 720) but no longer (440, 640). Mirroring
        // leaves the outline unchanged, but the hit test must cope with the negative scale.
        button.Transform.LocalRotation = 90f;
        button.Transform.LocalScale = new(-1f, 1f);

        TapAndTick(new(360, 720)); // inside once turned upright
        TapAndTick(new(440, 640)); // inside before turning, outside after

        Assert.Equal(["Button"], clicks);
    }

    [Fact]
    public void A_failing_click_handler_is_logged_and_the_frame_goes_on()
    {
        // RethrowExceptions is left unset here because the test needs the handler's exception to
        // be logged and not thrown out of Tick.
        var quiet = new GameEngine();
        var obj = quiet.CreateObject("Button");
        obj.AddComponent<RectTransform>().Stretch();
        obj.AddComponent<Button>().OnClick.AddListener(() => throw new InvalidOperationException("handler broke"));
        var updates = quiet.CreateObject("After").AddComponent<Counter>();

        quiet.Input.Tap(new(360, 640));
        quiet.Tick(0.016);

        // The count of 1 proves that components still got their Update in the very frame in which
        // the handler failed.
        Assert.Equal(1, updates.Updates);
        Assert.Contains(((MemoryLogSink)quiet.Platform.Log).At(LogLevel.Error), e => e.Contains("click handler") && e.Contains("handler broke"));
    }

    private sealed class Counter : Component
    {
        public int Updates { get; private set; }
        protected override void Update() => Updates++;
    }

    [Fact]
    public void Listeners_can_be_removed_singly_or_all_at_once()
    {
        var (button, clicks) = MakeButton("Button", new(360, 640), new(200, 100));
        void Extra() => clicks.Add("extra");
        button.OnClick.AddListener(Extra);
        button.Click();
        // Naming the local function again creates a new delegate, so removal has to match by
        // equality and not by reference.
        button.OnClick.RemoveListener(Extra);
        button.Click();
        button.OnClick.RemoveAllListeners();
        button.Click();
        Assert.Equal(["Button", "extra", "Button"], clicks);
    }

    [Fact]
    public void Clicking_an_input_field_focuses_it_and_typing_edits_its_text()
    {
        var obj = canvas.CreateChild("Field");
        obj.AddComponent<RectTransform>().Place(Vector2.Zero, new(300, 60), new(360, 300), new(0.5f, 0.5f));
        var field = obj.AddComponent<InputField>();
        field.CharacterLimit = 5;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        // This text is queued before the tap in the same frame, when no field has the focus, so it
        // is dropped and does not turn up later.
        engine.Input.TypeText("ignored");
        TapAndTick(new(360, 300));
        Assert.True(field.IsFocused);
        Assert.Equal("", field.Text);

        // Input is applied in the order it was queued, within one tick: "abc" loses its last
        // letter, then "defgh" is added until the limit of 5 leaves "abdef".
        engine.Input.TypeText("abc");
        engine.Input.PressKey(Key.Backspace);
        engine.Input.TypeText("defgh");
        engine.Tick(0.016);
        Assert.Equal("abdef", field.Text);

        // Masking changes just the displayed text, one star per character; the end-edit event
        // below still delivers the real one.
        field.IsPassword = true;
        Assert.Equal("*****", field.DisplayText);

        // A tap elsewhere takes the focus away, which ends the edit and reports the final text
        // once.
        TapAndTick(new(10, 10));
        Assert.False(field.IsFocused);
        Assert.Equal(["abdef"], ended);
    }

    [Fact]
    public void Toggles_flip_on_click_and_show_their_checkmark()
    {
        var obj = canvas.CreateChild("Toggle");
        obj.AddComponent<RectTransform>().Place(Vector2.Zero, new(80, 80), new(100, 100), new(0.5f, 0.5f));
        var toggle = obj.AddComponent<Toggle>();
        var check = obj.CreateChild("Check");
        toggle.Checkmark = check;
        var values = new List<bool>();
        toggle.OnValueChanged.AddListener(values.Add);

        TapAndTick(new(100, 100));
        Assert.True(toggle.IsOn);
        Assert.True(check.ActiveSelf);
        // The checkmark follows the new state, but listeners are not told, so the list holds just
        // the value from the tap.
        toggle.SetIsOnWithoutNotify(false);
        Assert.False(check.ActiveSelf);
        Assert.Equal([true], values);
    }

    [Fact]
    public void Buttons_scrolled_out_of_a_viewport_cannot_be_clicked_and_dragging_cancels_a_press()
    {
        var viewport = canvas.CreateChild("Viewport");
        viewport.AddComponent<RectTransform>().Place(Vector2.Zero, new(300, 200), new(0, 0), Vector2.Zero);
        var view = viewport.AddComponent<ScrollView>();
        var content = viewport.CreateChild("Content").AddComponent<RectTransform>();
        content.SizeDelta = new(0, 600);
        view.Content = content;
        var clicks = new List<string>();
        MakeButton("Top", new(150, 50), new(200, 80), clicks, content.SceneObject);
        MakeButton("Low", new(150, 450), new(200, 80), clicks, content.SceneObject);
        engine.Tick(0.016);

        TapAndTick(new(150, 450)); // below the viewport: clipped away
        // The pointer moves 30 up and is released at y = 30, still on Top, which has scrolled
        // along to span -20 to 60. The click is therefore lost because of the drag, not because
        // the release missed the button.
        engine.Input.PressPointer(new(150, 60));
        engine.Input.MovePointer(new(150, 30));
        engine.Input.ReleasePointer(new(150, 30));
        engine.Tick(0.016);
        Assert.Empty(clicks);
        Assert.Equal(30f, view.Offset.Y);

        // With the content moved up by 400, Low's centre goes from 450 to 50, inside the 200 tall
        // viewport, and the same button can now be clicked.
        view.Offset = new(0, 400);
        engine.Tick(0.016);
        TapAndTick(new(150, 50));
        Assert.Equal(["Low"], clicks);
    }

    [Fact]
    public void A_canvas_group_that_lets_the_pointer_through_exposes_what_lies_beneath()
    {
        var (_, clicks) = MakeButton("Beneath", new(360, 640), new(200, 100));
        var overlay = canvas.CreateChild("Overlay");
        overlay.AddComponent<RectTransform>().Stretch();
        overlay.AddComponent<Image>();
        var group = overlay.AddComponent<CanvasGroup>();

        // The first tap is stopped by the overlay. The single entry in the list comes from the
        // second, after the group lets the pointer through although the image is still a target.
        TapAndTick(new(360, 640));
        group.BlocksRaycasts = false;
        TapAndTick(new(360, 640));

        Assert.Equal(["Beneath"], clicks);
        Assert.Equal("Beneath", engine.HitTest(new(360, 640)).Selectable!.Name);
    }

    [Fact]
    public void A_switched_off_button_ignores_taps_but_keeps_its_look_while_a_non_interactable_one_greys()
    {
        var (button, clicks) = MakeButton("Button", new(360, 640), new(200, 100));

        button.Enabled = false;
        TapAndTick(new(360, 640));
        Assert.Empty(clicks);
        // Switching the component off stops clicks without greying the button; the disabled tint
        // belongs to Interactable.
        Assert.Equal(Color.White, button.StateTint);

        // The button is enabled again first, so that Interactable alone accounts for the refused
        // tap and the tint.
        button.Enabled = true;
        button.Interactable = false;
        TapAndTick(new(360, 640));
        Assert.Empty(clicks);
        Assert.Equal(Selectable.DisabledTint, button.StateTint);
    }
}
