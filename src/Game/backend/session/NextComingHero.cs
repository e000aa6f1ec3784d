namespace Inkbrawl.Backend.Session;

/// <summary>The hero the game announces next; an empty id means nothing is announced.</summary>
public sealed class NextComingHero
{
    public string HeroId { get; set; } = "";
    /// <summary>The hero's picture in the game server's media folder ("heroes/x.png"); empty: the drawn figure is shown.</summary>
    public string Picture { get; set; } = "";

    public NextComingHero GetNextComingHero() => this;

    public string GetNextComingHeroId() => HeroId;

    public string GetNextComingHeroPicture() => Picture;
}
