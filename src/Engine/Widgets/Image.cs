namespace Inkbrawl.Engine;

/// <summary>Shows a sprite (or, without one, a plain rectangle of its colour) in its rectangle.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    /// <summary>The picture; null draws a solid rectangle.</summary>
    public Sprite? Sprite { get; set; }
    /// <summary>When set, shown instead of <see cref="Sprite"/>.</summary>
    public Sprite? OverrideSprite { get; set; }
    /// <summary>Stretched or sliced.</summary>
    public ImageType Type { get; set; }
    /// <summary>Fit the sprite inside the rectangle without distortion.</summary>
    public bool PreserveAspect { get; set; }
    /// <summary>Fill axis; <see cref="FillMethod.None"/> shows the whole image.</summary>
    public FillMethod FillMethod { get; set; }
    /// <summary>Edge the fill grows from (horizontal and vertical fills).</summary>
    public FillOrigin FillOrigin { get; set; }
    /// <summary>
    /// Lets the host keep the picture rasterised while it stays the same: for detailed still art, whose triangles cost
    /// more each frame than a picture of it.
    /// </summary>
    public bool KeepsPicture { get; set; }
    /// <summary>Direction of a radial fill's sweep.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Shown fraction, 0..1 (clamped), when a fill method is set.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The sprite that is drawn: the override when set, else the sprite.</summary>
    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    internal override void OnAttached() => SceneObject.GetOrAddComponent<RectTransform>();

    /// <inheritdoc />
    protected internal override void Draw(DrawContext context)
    {
        var rect = context.LocalRect;
        var filled = FillMethod != FillMethod.None && fillAmount < 1f;
        if (filled && fillAmount <= 0f) return;
        var tint = EffectiveColor;
        if (filled && FillMethod == FillMethod.Radial360)
        {
            Span<ClipTriangle> wedges = stackalloc ClipTriangle[4];
            var count = ClipTriangle.Wedges(rect, 0f, 360f * fillAmount, FillClockwise, wedges);
            context.DrawClipped(ActiveSprite, rect, tint, PreserveAspect, Type == ImageType.Sliced, wedges[..count]);
            return;
        }
        if (filled) context.PushClip(FilledPart(rect).Transformed(context.World));
        if (ActiveSprite is { } sprite) context.DrawSprite(sprite, rect, tint, PreserveAspect, Type == ImageType.Sliced, KeepsPicture);
        else context.FillRect(rect, tint);
        if (filled) context.PopClip();
    }

    private Rect FilledPart(Rect r) => (FillMethod, FillOrigin) switch
    {
        (FillMethod.Horizontal, FillOrigin.Right) => new Rect(r.XMax - r.Width * fillAmount, r.Y, r.Width * fillAmount, r.Height),
        (FillMethod.Horizontal, _) => new Rect(r.X, r.Y, r.Width * fillAmount, r.Height),
        (_, FillOrigin.Bottom) => new Rect(r.X, r.YMax - r.Height * fillAmount, r.Width, r.Height * fillAmount),
        _ => new Rect(r.X, r.Y, r.Width, r.Height * fillAmount),
    };
}
