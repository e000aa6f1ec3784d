using System.Numerics;

namespace Inkbrawl.Engine;

/// <summary>A resolution-free picture: an ordered list of shapes in local coordinates within <see cref="Bounds"/>.</summary>
/// <remarks>Later shapes draw over earlier ones. The shapes are tessellated once, on first draw after a change.</remarks>
public sealed class Sprite
{
    private readonly List<Shape> shapes = new();
    private SpriteMesh? mesh;

    /// <summary>A sprite whose bounds run from (0,0) to the given size.</summary>
    public Sprite(string name, float width, float height) : this(name, new Rect(0f, 0f, width, height))
    {
    }

    /// <summary>A sprite with explicit bounds.</summary>
    public Sprite(string name, Rect bounds)
    {
        if (bounds.Width <= 0f || bounds.Height <= 0f) throw new ArgumentException("A sprite needs a positive size.", nameof(bounds));
        Name = name;
        Bounds = bounds;
    }

    /// <summary>Name, for look-ups and debugging.</summary>
    public string Name { get; }
    /// <summary>The area that is fitted into an image's rectangle.</summary>
    public Rect Bounds { get; }
    /// <summary>Width over height of the bounds.</summary>
    public float Aspect => Bounds.Width / Bounds.Height;
    /// <summary>Margins (left, top, right, bottom) kept unstretched when drawn sliced.</summary>
    public Thickness Border { get; set; }
    /// <summary>The shapes in drawing order.</summary>
    public IReadOnlyList<Shape> Shapes => shapes;

    /// <summary>Appends a shape.</summary>
    public Sprite Add(Shape shape)
    {
        shapes.Add(shape ?? throw new ArgumentNullException(nameof(shape)));
        mesh = null;
        return this;
    }

    /// <summary>Appends a rounded rectangle.</summary>
    public Sprite RoundedRect(Rect rect, float radius, Paint? fill, Paint? outline = null, float outlineWidth = 0f) =>
        Add(new RoundedRectShape(rect, radius, fill, outline, outlineWidth));

    /// <summary>Appends a rectangle.</summary>
    public Sprite FillRect(Rect rect, Paint fill) => Add(new RoundedRectShape(rect, 0f, fill));

    /// <summary>Appends a circle.</summary>
    public Sprite Circle(Vector2 center, float radius, Paint? fill, Paint? outline = null, float outlineWidth = 0f) =>
        Add(new EllipseShape(center, new Vector2(radius), fill, outline, outlineWidth));

    /// <summary>Appends an ellipse.</summary>
    public Sprite Ellipse(Vector2 center, Vector2 radii, Paint? fill, Paint? outline = null, float outlineWidth = 0f) =>
        Add(new EllipseShape(center, radii, fill, outline, outlineWidth));

    /// <summary>Appends a pie slice from one angle to another (degrees, clockwise from the positive x axis).</summary>
    public Sprite Sector(Vector2 center, float radius, float startDegrees, float endDegrees, Paint fill) =>
        Add(new PolygonShape(Paths.Sector(center, radius, startDegrees, endDegrees), fill));

    /// <summary>Appends a polygon.</summary>
    public Sprite Polygon(Paint fill, params Vector2[] points) => Add(new PolygonShape(points, fill));

    /// <summary>Appends a line through the points.</summary>
    public Sprite Line(float width, Paint paint, params Vector2[] points) => Add(new LineShape(points, width, paint));

    /// <summary>Appends text.</summary>
    public Sprite Text(string text, Rect box, float fontSize, Color color, TextAnchor anchor = TextAnchor.MiddleCenter, bool bold = false) =>
        Add(new TextShape(text, box, fontSize, color, anchor, bold));

    internal SpriteMesh Mesh
    {
        get => mesh ??= MeshBuilder.Build(shapes);
    }

    /// <inheritdoc />
    public override string ToString() => $"Sprite '{Name}'";
}
