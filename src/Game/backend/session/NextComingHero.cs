namespace Inkbrawl;

/// <summary>The hero the game announces next; an empty id means nothing is announced.</summary>
public sealed class NextComingHero
{
    public string HeroId { get; set; } = "";

    public NextComingHero GetNextComingHero() => this;

    public string GetNextComingHeroId() => HeroId;
}
