/*
 * Carries the rating prompt's labels as settable texts, each empty and not null until delivered.
 */
namespace Inkbrawl.Backend.Session.Strings;

/// <summary>Display texts of the rate-this-app prompt.</summary>
public sealed class RateThisAppStrings
{
    public string Title { get; set; } = "";
    public string Back { get; set; } = "";
    public string RateAppDescription { get; set; } = "";
    public string RateAppBtn { get; set; } = "";
}
