namespace Inkbrawl.Engine;

/// <summary>A component that draws itself into the draw list when active and enabled.</summary>
public abstract class Graphic : Component
{
    /// <summary>Tint (or plain colour) including alpha.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic, which also blocks what lies beneath it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour after the state tint of a selectable widget on the same object.</summary>
    protected Color EffectiveColor
    {
        get
        {
            var selectable = SceneObject.GetComponent<Selectable>();
            return selectable == null ? Color : Color * selectable.StateTint;
        }
    }

    /// <summary>Adds this graphic's drawing to the context's list.</summary>
    protected internal abstract void Draw(DrawContext context);
}
