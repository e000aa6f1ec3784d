/*
 * Walks the active scene tree from the roots, parents before children, and lets each later match
 * replace the earlier one, so the last drawn object wins. Test then climbs from that object to
 * find the widgets it belongs to. The point and the best match are fields shared with the
 * recursive Walk, so Test resets both first.
 */
using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>Finds the topmost object under a point, walking the tree in draw order with scroll-view clipping.</summary>
/// <remarks>Objects that catch the pointer: graphics with <see cref="Graphic.RaycastTarget"/>, selectables and scroll views.</remarks>
internal sealed class HitTester(GameEngine engine)
{
    private SceneObject? top;
    private Vector2 point;

    public PointerHit Test(Vector2 at)
    {
        top = null;
        point = at;
        var roots = engine.RootList;
        for (var i = 0; i < roots.Count; i++) Walk(roots[i], Matrix3x2.Identity, RectTransform.DesignRect, null);
        if (top == null) return default;
        Selectable? selectable = null;
        ScrollView? scroll = null;
        for (var node = top; node != null; node = node.Parent)
        {
            // The nearest enabled widget wins; a disabled one is passed over and the climb goes
            // on.
            selectable ??= node.GetComponent<Selectable>() is { IsActiveAndEnabled: true } s ? s : null;
            scroll ??= node.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } v ? v : null;
        }
        return new PointerHit(top, selectable, scroll);
    }

    private void Walk(SceneObject obj, Matrix3x2 parentWorld, Rect parentRect, Rect? clip)
    {
        if (!obj.ActiveInHierarchy) return;
        var rt = obj.RectTransform;
        var localRect = rt?.LocalRectIn(parentRect) ?? default;
        var origin = rt?.PivotInParent(parentRect) ?? Vector2.Zero;
        var world = obj.Transform.ComposeLocal(origin) * parentWorld;
        var catches = false;
        var clips = false;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // Returning before top is set excludes this object and its whole subtree, wherever
                // the group stands among the components.
                case CanvasGroup { IsActiveAndEnabled: true, BlocksRaycasts: false }: return;
                case ScrollView { IsActiveAndEnabled: true }: clips = catches = true; break;
                case Selectable { IsActiveAndEnabled: true }: catches = true; break;
                case Graphic { IsActiveAndEnabled: true, RaycastTarget: true }: catches = true; break;
            }
        }
        // The point is brought into local space, so rotated and scaled rectangles are tested
        // exactly; a matrix without an inverse, such as zero scale, cannot be hit.
        var inside = rt != null && (clip == null || clip.Value.Contains(point)) && Matrix3x2.Invert(world, out var inverse) &&
                     localRect.Contains(Vector2.Transform(point, inverse));
        if (catches && inside) top = obj;
        if (clips)
        {
            // Children of a scroll view are reachable only through its visible area, so a miss
            // here ends the branch.
            if (!inside) return;
            var worldRect = localRect.Transformed(world);
            // Nested views narrow the area further; clip is a by-value parameter, so siblings keep
            // their own.
            clip = clip.HasValue ? clip.Value.Intersect(worldRect) : worldRect;
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i], world, localRect, clip);
    }
}
