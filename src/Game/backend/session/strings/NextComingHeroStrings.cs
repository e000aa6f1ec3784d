/*
 * Carries the teaser's labels, empty at first; its GoToCatalog is independent of the one in
 * GameStrings and needs its own value.
 */
namespace Inkbrawl.Backend.Session.Strings;

/// <summary>Display texts of the next-coming-hero teaser.</summary>
public sealed class NextComingHeroStrings
{
    public string GoToCatalog { get; set; } = "";
    public string Title { get; set; } = "";
    public string Hp { get; set; } = "";
    public string Atk { get; set; } = "";
    public string Def { get; set; } = "";
    public string SponsorHero { get; set; } = "";
}
