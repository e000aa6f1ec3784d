namespace Inkbrawl.Daily.Wheel;

/// <summary>What a spin of the wheel paid, and the seconds until the next spin.</summary>
public sealed class ObtainedReward
{
    public int Coins { get; set; }
    public int Gems { get; set; }
    public required bool HasObtained { get; set; }
    public required int MissingTime { get; set; }
}
