/*
 * Carries the settings labels as settable texts that start empty; the on and off captions are
 * single texts, not one pair for each audio toggle.
 */
namespace Inkbrawl.Backend.Session.Strings;

/// <summary>Display texts of the settings screen.</summary>
public sealed class SettingsStrings
{
    public string LblAudioOptionsTitle { get; set; } = "";
    public string LblMusicToggleTitle { get; set; } = "";
    public string LblSoundEffectsToggleTitle { get; set; } = "";
    public string LblAudioOn { get; set; } = "";
    public string LblAudioOff { get; set; } = "";
    public string LblOtherInfo { get; set; } = "";
    public string LbLUserId { get; set; } = "";
}
