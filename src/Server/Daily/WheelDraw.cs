using System.Security.Cryptography;
using Inkbrawl.Server.Content.Model;

namespace Inkbrawl.Server.Daily;

public static class WheelDraw
{
    /// <summary>The id of the next prize, drawn by the sectors' weights. Chosen and stored before the spin is shown.</summary>
    public static string Next(Wheel wheel) => wheel.SectorAt(RandomNumberGenerator.GetInt32(wheel.TotalWeight)).Id;

    public static bool IsOnWheel(Wheel wheel, string? prizeId) => prizeId is not null && wheel.Sectors.Any(sector => sector.Id == prizeId);
}
