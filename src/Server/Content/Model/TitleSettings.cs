namespace Inkbrawl.Server.Content.Model;

/// <summary>What a new player starts with, and the hero the game announces next.</summary>
/// <param name="NextComingHeroPicture">A picture of the announced hero in the media folder ("heroes/x.png"), or "" for the drawn figure.</param>
public sealed record TitleSettings(int StartingCoins, int StartingGems, string StartingHeroId, string NextComingHeroId, string NextComingHeroPicture = "");
