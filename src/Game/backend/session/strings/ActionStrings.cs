/*
 * Holds settable labels that start as empty text, so a label left unset reads as blank, not null.
 */
namespace Inkbrawl.Backend.Session.Strings;

/// <summary>Display texts of the quit confirmation.</summary>
public sealed class ActionStrings
{
    public string LblTitle { get; set; } = "";
    public string LblQuitGame { get; set; } = "";
    public string LblQuitGameBtn { get; set; } = "";
    public string LblAdNotReady { get; set; } = "";
}
