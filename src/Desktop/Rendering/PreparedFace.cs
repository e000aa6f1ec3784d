namespace Inkbrawl.Desktop.Rendering;

/// <summary>A typeface made ready off the window's thread: its largest size's metrics and its smaller atlases.</summary>
public sealed class PreparedFace
{
    readonly byte[] trueType;
    readonly LoadedFont metrics;
    readonly RasterisedAtlas[] ready;

    PreparedFace(byte[] trueType, LoadedFont metrics, RasterisedAtlas[] ready)
    {
        this.trueType = trueType;
        this.metrics = metrics;
        this.ready = ready;
    }

    /// <summary>Rasterises the first <paramref name="readyCount"/> sizes in parallel; null when the data is no usable font.</summary>
    public static PreparedFace? Rasterise(byte[] trueType, int[] sizes, int readyCount)
    {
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
            return new PreparedFace(trueType, metrics, atlases!);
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
        return new FontFace(metrics, sizes, atlases, size => RasterisedAtlas.Rasterise(trueType, size)!.Upload());
    }

    public void Discard()
    {
        foreach (var atlas in ready)
            atlas.Discard();
    }
}
