namespace Inkbrawl.Desktop.Rendering;

/// <summary>A typeface made ready off the window's thread: its largest size's metrics and its smaller atlases.</summary>
/// <remarks>The font file is read again when a larger size is first wanted, rather than kept in memory meanwhile.</remarks>
public sealed class PreparedFace
{
    readonly string file;
    readonly LoadedFont metrics;
    readonly RasterisedAtlas[] ready;

    PreparedFace(string file, LoadedFont metrics, RasterisedAtlas[] ready)
    {
        this.file = file;
        this.metrics = metrics;
        this.ready = ready;
    }

    /// <summary>Rasterises the first <paramref name="readyCount"/> sizes in parallel; null when the file is no usable font.</summary>
    public static PreparedFace? Rasterise(string file, int[] sizes, int readyCount)
    {
        var trueType = File.ReadAllBytes(file);
        var atlases = new RasterisedAtlas?[readyCount];
        LoadedFont? metrics = null;
        Parallel.For(0, readyCount + 1, i =>
        {
            if (i == readyCount)
                metrics = RasterisedAtlas.Metrics(trueType, sizes[^1]);
            else
                atlases[i] = RasterisedAtlas.Rasterise(trueType, sizes[i]);
        });
        if (metrics is not null && atlases.All(atlas => atlas is not null))
            return new PreparedFace(file, metrics, atlases!);
        foreach (var atlas in atlases)
            atlas?.Discard();
        return null;
    }

    /// <summary>On the window's thread: uploads the ready atlases; the others are made there when first wanted.</summary>
    public FontFace Upload(int[] sizes)
    {
        var atlases = new LoadedFont?[sizes.Length];
        for (var i = 0; i < ready.Length; i++)
            atlases[i] = ready[i].Upload();
        return new FontFace(metrics, sizes, atlases, size => Read() is { } trueType ? RasterisedAtlas.Rasterise(trueType, size)?.Upload() : null);
    }

    // The file as it is now: gone or unreadable, the face does with the atlases it has.
    byte[]? Read()
    {
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Discard()
    {
        foreach (var atlas in ready)
            atlas.Discard();
    }
}
