namespace Inkbrawl.Art.Looks;

/// <summary>What a figure wears on its head; the main mark of its silhouette.</summary>
public enum Headwear
{
    None,
    Headband,
    Goggles,
    Hood,
    HornedHelm,
    CrestedHelm,
    FeatherCrown,
    BubbleHelm,
    Crescent,
    PointedHood,
    SlitHelm,
    Circlet,
    StarCrown,
}
