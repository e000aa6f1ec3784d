using System.Collections.Immutable;

namespace Inkbrawl.Server.Content.Model;

/// <summary>The six wheel sectors in wheel order; one spin every <c>IntervalHours</c>.</summary>
public sealed record Wheel(int IntervalHours, ImmutableArray<WheelSector> Sectors)
{
    public TimeSpan Interval => TimeSpan.FromHours(IntervalHours);

    public int TotalWeight => Sectors.Sum(sector => sector.Weight);

    /// <summary>The sector a draw in [0, <see cref="TotalWeight"/>) lands on.</summary>
    public WheelSector SectorAt(int draw)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(draw);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(draw, TotalWeight);
        foreach (var sector in Sectors)
        {
            if (draw < sector.Weight) return sector;
            draw -= sector.Weight;
        }
        throw new InvalidOperationException("unreachable: draw checked against the total weight");
    }
}
