/*
 * Carries the home screen's labels as settable texts that start empty, so they read as blank until
 * they are delivered.
 */
using Inkbrawl.Backend.Session.Daily;

namespace Inkbrawl.Backend.Session.Strings;

/// <summary>Display texts of the home screen.</summary>
public sealed class HomeStrings
{
    public string WheelRewards { get; set; } = "";
    public string DailyLoginRewards { get; set; } = "";
    public string DailyQuests { get; set; } = "";
    public string NextComingHero { get; set; } = "";
    public string LevelSelection { get; set; } = "";
}
