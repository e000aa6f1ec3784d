using System.Numerics;
using Inkbrawl.Engine;

namespace Inkbrawl.Desktop.Input;

/// <summary>Turns one frame's button changes and the pointer's position, in design pixels, into the engine's pointer events.</summary>
/// <remarks>
/// The pointer moves to each change before it, so a click far from the last position lands where it was made; a
/// second press without a release between (or a release without a press, as when the button was already held when
/// the window opened) is dropped, so the game never sees the button change twice.
/// </remarks>
public sealed class PointerFeed
{
    Vector2 last = new(float.NaN);
    bool held;

    public IReadOnlyList<PointerEvent> Next(IEnumerable<ButtonChange> changes, Vector2 pointer)
    {
        var events = new List<PointerEvent>();
        foreach (var change in changes)
        {
            if (change.Down == held)
                continue;
            MoveTo(change.Position, events);
            events.Add(new PointerEvent(change.Down ? PointerEventKind.Down : PointerEventKind.Up, change.Position));
            held = change.Down;
        }
        MoveTo(pointer, events);
        return events;
    }

    void MoveTo(Vector2 position, List<PointerEvent> events)
    {
        if (position == last)
            return;
        events.Add(new PointerEvent(PointerEventKind.Move, position));
        last = position;
    }
}
