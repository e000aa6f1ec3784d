namespace Inkbrawl.Engine;

/// <summary>A decoded picture: 8-bit RGBA pixels, row by row from the top.</summary>
public sealed class Texture
{
    /// <summary>Wraps pixels; the array is used as is, not copied.</summary>
    public Texture(string name, int width, int height, Color32[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        if (pixels.Length != width * height) throw new ArgumentException("One pixel per place is needed.", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    /// <summary>Name, for look-ups and debugging.</summary>
    public string Name { get; }
    /// <summary>Width in pixels.</summary>
    public int Width { get; }
    /// <summary>Height in pixels.</summary>
    public int Height { get; }
    /// <summary>The pixels, row-major from the top-left corner.</summary>
    public Color32[] Pixels { get; }

    /// <summary>The pixel at a column and row.</summary>
    public Color32 this[int x, int y] => Pixels[y * Width + x];

    /// <summary>A sprite showing the picture, one design pixel per texture pixel, smoothly shaded between pixel centres.</summary>
    public Sprite ToSprite() => new Sprite(Name, Width, Height).Add(new PictureShape(this, new Rect(0f, 0f, Width, Height)));

    /// <inheritdoc />
    public override string ToString() => $"Texture '{Name}' ({Width}x{Height})";
}
