/*
 * Turns the scene tree into one frame of draw commands. Render arranges layouts and empties the
 * list, then Walk descends from the roots, handing matrix, rectangle and alpha down as arguments
 * and overwriting the shared context before an object draws. The walk also picks the clearing
 * camera, so the clear colour is set only after it ends.
 */
using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>Walks the active tree in draw order and lets each graphic fill the list.</summary>
internal sealed class SceneRenderer(GameEngine engine)
{
    private readonly DrawContext context = new(engine);
    private readonly FocusRing focusRing = new();
    private Camera? clearingCamera;

    public void Render(DrawList list)
    {
        // Widgets built since the last tick are drawn arranged too.
        LayoutPass.Run(engine.RootList);
        list.Clear();
        context.Begin(list);
        clearingCamera = null;
        var roots = engine.RootList;
        for (var i = 0; i < roots.Count; i++) Walk(roots[i], Matrix3x2.Identity, RectTransform.DesignRect, 1f);
        DrawFocusRing();
        list.ClearColor = (clearingCamera?.BackgroundColor ?? Color.Black).ToColor32();
    }

    // Over everything: the focused widget is reachable, so nothing covers it, and the ring may stand past its clip.
    private void DrawFocusRing()
    {
        if (!engine.Focus.RingVisible || engine.Focus.Current?.SceneObject.RectTransform is not { } rect) return;
        var box = rect.WorldRect;
        var target = new Rect(box.X - FocusRing.Margin, box.Y - FocusRing.Margin, box.Width + 2f * FocusRing.Margin, box.Height + 2f * FocusRing.Margin);
        // The context still holds the last walked object's matrix and alpha, while the target is
        // already in design-surface coordinates.
        context.World = Matrix3x2.Identity;
        context.Alpha = 1f;
        context.List.BeginPiece();
        context.DrawSprite(focusRing.For(target.Size), target, engine.Settings.FocusRingColor);
    }

    /// <summary>
    /// Alpha is passed by value, so a group's fade reaches its own object and descendants but not
    /// its siblings.
    /// </summary>
    private void Walk(SceneObject obj, Matrix3x2 parentWorld, Rect parentRect, float alpha)
    {
        if (!obj.ActiveInHierarchy) return;
        var rt = obj.RectTransform;
        var localRect = rt?.LocalRectIn(parentRect) ?? default;
        var origin = rt?.PivotInParent(parentRect) ?? Vector2.Zero;
        var world = obj.Transform.ComposeLocal(origin) * parentWorld;
        var components = obj.Components;
        ScrollView? scroll = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // Groups multiply before anything draws, so their place among the components does
                // not matter: 0.5 under an inherited 0.5 gives 0.25.
                case CanvasGroup { IsActiveAndEnabled: true } group: alpha *= group.Alpha; break;
                case ScrollView { IsActiveAndEnabled: true } view: scroll = view; break;
                // The strict comparison lets the first camera met win a tie in depth.
                case Camera { IsActiveAndEnabled: true } camera when clearingCamera == null || camera.Depth < clearingCamera.Depth:
                    clearingCamera = camera;
                    break;
            }
        }
        // Comes after the scan, so a camera on a fully transparent object still counts, but those
        // on its descendants are not reached.
        if (alpha <= 0f) return;
        context.World = world;
        context.LocalRect = localRect;
        context.Alpha = alpha;
        for (var i = 0; i < components.Count; i++)
        {
            try
            {
                switch (components[i])
                {
                    case Graphic { IsActiveAndEnabled: true } graphic:
                        context.List.BeginPiece();
                        graphic.Draw(context);
                        break;
                    case InputField { IsActiveAndEnabled: true } field:
                        context.List.BeginPiece();
                        field.Draw(context);
                        break;
                }
            }
            catch (Exception e)
            {
                // A failing component does not stop the frame; whatever it had already added stays
                // in the list.
                engine.ReportException(e, components[i], "Draw");
            }
        }
        // Pushed after the object's own drawing, so only children are clipped; a rotated view
        // clips to the box around its corners.
        if (scroll != null) context.PushClip(localRect.Transformed(world));
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i], world, localRect, alpha);
        if (scroll != null) context.PopClip();
    }
}
