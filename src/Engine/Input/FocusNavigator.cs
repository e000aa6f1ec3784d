using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>
/// Keyboard and gamepad focus: a ring over one of the screen's reachable widgets, moved in reading order and pressed
/// as a click would press it.
/// </summary>
/// <remarks>
/// Tab, Right, Down and the d-pad's right and down move forwards; Shift+Tab, Left, Up and the d-pad's left and up move
/// back; Enter, Space and the pad's lower face button press. The first move or press after the pointer was used only
/// shows the ring where it was, unless an input field has the caret. A widget is reachable when a click at its centre would land on it, or, inside a scroll view,
/// when the view itself is; focusing one there scrolls it into view. An input field under the ring has the text
/// focus, and Enter and Space are then its own. Runs after every Update, so a game handler can take a key first
/// (<see cref="InputState.UseKey"/>).
/// </remarks>
public sealed class FocusNavigator
{
    private readonly GameEngine engine;
    private readonly List<Selectable> order = new();
    private bool shownLastFrame;

    internal FocusNavigator(GameEngine engine) => this.engine = engine;

    /// <summary>The widget under the ring, if any.</summary>
    public Selectable? Current { get; private set; }

    /// <summary>Whether the ring is drawn: there is a current widget and the last input did not come from the pointer.</summary>
    public bool RingVisible => Current != null && engine.Input.LastDevice != InputDevice.Pointer;

    /// <summary>The reachable widgets of the screen as it stands, in the order the ring visits them.</summary>
    public IReadOnlyList<Selectable> Order()
    {
        Collect();
        return order;
    }

    /// <summary>Puts the ring on the widget (or takes it away), giving an input field the text focus.</summary>
    public void Focus(Selectable? target)
    {
        Current = target;
        if (target is InputField field) engine.SetFocus(field);
        else if (engine.FocusedInput != null) engine.SetFocus(null);
        if (target != null && ScrollViewOf(target) is { } view) Reveal(view, target);
    }

    internal void Route()
    {
        var input = engine.Input;
        // A field focused by a click or by the game takes the ring along.
        if (engine.FocusedInput is { } focusedField && focusedField != Current) Current = focusedField;
        var step = Step(input);
        var textFocus = engine.FocusedInput != null;
        var press = !textFocus && (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space)) || input.GetButtonDown(PadButton.FaceDown);
        if (step != 0 || press || RingVisible)
        {
            var valid = Current != null && IsReachable(Current);
            // A field with the caret in it shows where the player is even without the ring.
            var seen = shownLastFrame || textFocus;
            if (step != 0 && seen && valid) Move(step);
            else if (!valid) Focus(FirstInOrder());
            else if (press && seen) Press(Current!);
        }
        shownLastFrame = RingVisible;
    }

    private static int Step(InputState input)
    {
        if (input.GetKeyDown(Key.Tab) || input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.Down)
            || input.GetButtonDown(PadButton.DPadRight) || input.GetButtonDown(PadButton.DPadDown)) return 1;
        if (input.GetKeyDown(Key.ShiftTab) || input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.Up)
            || input.GetButtonDown(PadButton.DPadLeft) || input.GetButtonDown(PadButton.DPadUp)) return -1;
        return 0;
    }

    private Selectable? FirstInOrder()
    {
        Collect();
        return order.Count > 0 ? order[0] : null;
    }

    private void Move(int step)
    {
        Collect();
        if (order.Count == 0) return;
        var at = order.IndexOf(Current!);
        Focus(order[at < 0 ? 0 : (at + step + order.Count) % order.Count]);
    }

    private void Press(Selectable target)
    {
        // A failing handler is reported like a failing click; the frame goes on.
        try { target.OnPointerClick(); }
        catch (Exception e) { engine.ReportException(e, target, "focus press handler"); }
    }

    // Scroll views read as one block where their viewport stands, their own widgets in order inside it.
    private void Collect()
    {
        order.Clear();
        var blocks = new Dictionary<Component, List<Selectable>>();
        foreach (var selectable in engine.FindObjectsOfType<Selectable>())
        {
            if (!IsReachable(selectable)) continue;
            Component block = ScrollViewOf(selectable) is { } view ? view : selectable;
            if (!blocks.TryGetValue(block, out var members)) blocks[block] = members = new List<Selectable>();
            members.Add(selectable);
        }
        var sorted = blocks.Keys.ToList();
        ReadingOrder.Sort(sorted, BoxOf);
        foreach (var block in sorted)
        {
            var members = blocks[block];
            ReadingOrder.Sort(members, BoxOf);
            order.AddRange(members);
        }
    }

    private bool IsReachable(Selectable selectable)
    {
        if (selectable.IsDestroyed || !selectable.CanInteract || selectable.SceneObject.RectTransform is not { } rect) return false;
        if (ScrollViewOf(selectable) is { } view)
            return view.SceneObject.RectTransform is { } viewport && engine.HitTest(viewport.WorldRect.Center).ScrollView == view;
        var box = rect.WorldRect;
        return box.Width > 0f && box.Height > 0f && engine.HitTest(box.Center).Selectable == selectable;
    }

    private static Rect BoxOf(Component component) => component.SceneObject.RectTransform?.WorldRect ?? default;

    private static ScrollView? ScrollViewOf(Selectable selectable)
    {
        for (var node = selectable.SceneObject.Parent; node != null; node = node.Parent)
        {
            if (node.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } view) return view;
        }
        return null;
    }

    private static void Reveal(ScrollView view, Selectable target)
    {
        var viewport = BoxOf(view);
        var box = BoxOf(target);
        var shift = Vector2.Zero;
        if (box.YMin < viewport.YMin) shift.Y = box.YMin - viewport.YMin;
        else if (box.YMax > viewport.YMax) shift.Y = box.YMax - viewport.YMax;
        if (box.XMin < viewport.XMin) shift.X = box.XMin - viewport.XMin;
        else if (box.XMax > viewport.XMax) shift.X = box.XMax - viewport.XMax;
        if (shift != Vector2.Zero) view.Offset += shift;
    }
}
