using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>Turns the frame's pointer events into clicks, focus changes, drags and wheel scrolls.</summary>
/// <remarks>
/// A click is a press and a release on the same selectable; it goes to the selectable owning the topmost hit object,
/// which must be able to interact then. Moving the pointer further than <see cref="DragThreshold"/> while pressed over
/// a scroll view drags it instead.
/// </remarks>
internal sealed class PointerRouter(GameEngine engine)
{
    public const float DragThreshold = 12f;

    private readonly HitTester hits = new(engine);
    private Selectable? pressed;
    private Selectable? hovered;
    private Vector2? hoverTestedAt;
    private ScrollView? dragView;
    private Vector2 pressPosition;
    private Vector2 dragStartOffset;
    private bool dragging;

    public InputField? Focused { get; private set; }

    public PointerHit HitTest(Vector2 point) => hits.Test(point);

    public void SetFocus(InputField? field)
    {
        if (Focused == field) return;
        var old = Focused;
        Focused = field;
        if (old == null) return;
        try { old.RaiseEndEdit(); }
        catch (Exception e) { engine.ReportException(e, old, "end-edit handler"); }
    }

    public void Route()
    {
        var input = engine.Input;
        var focusedBefore = Focused;
        var events = input.PointerEvents;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case PointerEventKind.Down: Press(e.Position); break;
                case PointerEventKind.Move: Move(e.Position); break;
                case PointerEventKind.Up: Release(e.Position); break;
            }
        }
        UpdateHover(input.PointerPosition);
        if (input.WheelDelta != 0f && hits.Test(input.PointerPosition).ScrollView is { IsActiveAndEnabled: true } view)
            view.ScrollByWheel(input.WheelDelta);
        if (Focused is { } field)
        {
            if (!field.CanInteract) SetFocus(null);
            // Text typed in the frame that moved the focus was meant for the previous target.
            else if (input.TextEdits.Count > 0 && field == focusedBefore)
            {
                try { field.ApplyEdits(input.TextEdits); }
                catch (Exception e) { engine.ReportException(e, field, "text handler"); }
            }
        }
    }

    // Tested again only when the pointer moved or something was pressed, so a resting mouse costs nothing per frame.
    private void UpdateHover(Vector2 point)
    {
        if (hoverTestedAt == point && pressed == null && hovered is not { IsDestroyed: true })
        {
            if (hovered is { CanInteract: false }) SetHovered(null);
            return;
        }
        hoverTestedAt = point;
        SetHovered(hits.Test(point).Selectable is { CanInteract: true } selectable ? selectable : null);
    }

    private void SetHovered(Selectable? selectable)
    {
        if (hovered == selectable) return;
        if (hovered != null) hovered.IsHovered = false;
        hovered = selectable;
        if (hovered != null) hovered.IsHovered = true;
    }

    private void Press(Vector2 point)
    {
        var hit = hits.Test(point);
        pressPosition = point;
        dragging = false;
        dragView = hit.ScrollView;
        dragStartOffset = dragView?.Offset ?? Vector2.Zero;
        pressed = hit.Selectable is { CanInteract: true } selectable ? selectable : null;
        if (pressed != null) pressed.IsPressed = true;
        if (Focused != null && pressed != Focused) SetFocus(null);
    }

    private void Move(Vector2 point)
    {
        if (dragView == null) return;
        if (!dragging && Vector2.Distance(point, pressPosition) <= DragThreshold) return;
        if (!dragging)
        {
            dragging = true;
            Cancel();
        }
        if (dragView.IsDestroyed) return;
        var delta = point - pressPosition;
        dragView.Offset = dragStartOffset - new Vector2(dragView.Horizontal ? delta.X : 0f, dragView.Vertical ? delta.Y : 0f);
    }

    private void Release(Vector2 point)
    {
        Move(point);
        var target = pressed;
        Cancel();
        dragView = null;
        if (dragging || target == null) return;
        if (hits.Test(point).Selectable != target || !target.CanInteract) return;
        // A failing click handler is reported like a failing hook; the frame goes on.
        try { target.OnPointerClick(); }
        catch (Exception e) { engine.ReportException(e, target, "click handler"); }
    }

    private void Cancel()
    {
        if (pressed != null) pressed.IsPressed = false;
        pressed = null;
    }
}
