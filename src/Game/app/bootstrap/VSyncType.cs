namespace Inkbrawl.App.Bootstrap;

/// <summary>Vertical-sync modes; the value is not the sync count (see the bootstrap).</summary>
public enum VSyncType
{
    Disabled = 0,
    HalfRate = 1,
    FullRate = 2,
}
